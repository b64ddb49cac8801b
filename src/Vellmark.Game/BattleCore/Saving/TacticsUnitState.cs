/*
 * Holds what cops, enemies and civilians have in common when saved, on top of the grid fields of
 * any object. Hostages do not use it.
 */
namespace Vellmark.BattleCore;

public class TacticsUnitState : TacticsObjectState
{
    public TacticsUnitAnimatorState AnimationState { get; set; } = new();
    public int ActionPoints { get; set; }
    public InjuryBodyParts Injury { get; set; }
    public int BloodlossTurnsTillDeath { get; set; }
    public int BloodlossTurns { get; set; }
    public bool IsBloodStopped { get; set; }
    public bool IsDead { get; set; }
    public int PhaseToDisappear { get; set; }
    public int RemainingStunnedTurns { get; set; }
    public int StunnedTurns { get; set; }
    /// <summary>
    /// The freeze pair lists the remaining turns second, while the stun pair lists them first; the
    /// order is part of the file format.
    /// </summary>
    public int FreezeTurns { get; set; }
    public int RemainingFreezeTurns { get; set; }
    public bool InLowCover { get; set; }
    public bool IsCarrying { get; set; }
    public List<bool> ItemsInHand { get; set; } = [];
    public bool IsLyingOnTheSide { get; set; }
}
