/*
 * Extends the saved unit fields with an enemy's alertness, patrol progress, arrest and combat
 * behaviour. PhaseTacticsState keeps these records in a list.
 */
namespace Vellmark.BattleCore;

public sealed class EnemyTacticsState : TacticsUnitState
{
    public string PrefabName { get; set; } = "";
    public bool IsActive { get; set; }
    public bool GoneToPost { get; set; }
    public int GroupId { get; set; }
    public bool IsArrested { get; set; }
    public bool IsInterrogated { get; set; }
    public bool IsCautious { get; set; }
    public int TurnsSinceCautious { get; set; }
    public bool IsInAlert { get; set; }
    /// <summary>
    /// Has three states: null is distinct from false, so a plain bool would lose the case where
    /// nothing is overridden.
    /// </summary>
    public bool? VisbilityOverride { get; set; }
    public int PatrolActionIndex { get; set; }
    public bool CheckingSuspicious { get; set; }
    /// <summary>
    /// Starts at -1 with SuspiciousY, so a fresh record does not point at cell (0, 0).
    /// </summary>
    public int SuspiciousX { get; set; } = -1;
    public int SuspiciousY { get; set; } = -1;
    public int OriginalX { get; set; }
    public int OriginalY { get; set; }
    public bool GoingBack { get; set; }
    public int FreezeCount { get; set; }
    public AICombatBehaviours CombatBehaviour { get; set; }
    public bool UsingNoPatrolAnimations { get; set; }
    public bool AttackingOtherOpponents { get; set; }
    public bool AttackedByOtherOpponents { get; set; }
    public bool IsEscaping { get; set; }
}
