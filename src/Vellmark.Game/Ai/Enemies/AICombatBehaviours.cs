namespace Vellmark.Ai;

/// <summary>A criminal's role in one turn of a fight.</summary>
public enum AICombatBehaviours { Passive, Careful, Offensive, DontFight }
