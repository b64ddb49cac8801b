namespace Vellmark.Actions;

/// <summary>The perks a cop earns at level-ups.</summary>
public enum TacticsSkills
{
    None = -1,
    AimedShot, OrderToSurrender, SeeFar, Fortification, ReturnFire, AdrenalineRush, Bide, SmoothOps, Resilience,
}
