namespace Vellmark.UnitView;

/// <summary>How a figure rests between actions.</summary>
public enum Postures { Upright, Carrying, Seated, Stunned, Kneeling, Cuffed, Lying, Dead, DeadOnSide, Carried }
