/*
 * Adds two flags, for cover and healing, to the saved unit fields.
 */
namespace Vellmark.BattleCore;

public sealed class CivilianState : TacticsUnitState
{
    public bool IsCovered { get; set; }
    public bool IsHealed { get; set; }
}
