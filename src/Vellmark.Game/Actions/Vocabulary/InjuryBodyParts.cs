namespace Vellmark.Actions;

/// <summary>Where a shot hits, and the one wound that a unit can carry.</summary>
public enum InjuryBodyParts { None, Hand, Leg, Torso, Head }
