/*
 * Builds on the object record, not the unit one, so it declares its own animation and death.
 */
namespace Vellmark.BattleCore;

public sealed class HostageState : TacticsObjectState
{
    public TacticsUnitAnimatorState AnimationState { get; set; } = new();
    public bool IsDead { get; set; }
    public bool IsSaved { get; set; }
}
