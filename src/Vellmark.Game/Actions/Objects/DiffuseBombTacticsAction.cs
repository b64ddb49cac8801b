/*
 * Defuses the bomb on the cop's own cell, then has the mission check its state, in that order so
 * that the check sees the bomb already defused.
 */
namespace Vellmark.Actions;

/// <summary>Defuses the bomb the cop stands on. It never fails.</summary>
public sealed class DiffuseBombTacticsAction(Cop cop) : ObjectTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.DiffuseBomb;
    public override bool IsAvailable => TargetIsSelf && Bomb is { IsDefused: false };

    TacticsBomb? Bomb => Battleground.GetBomb(Cop.GridX, Cop.GridY);

    protected override IEnumerable<Wait> Use()
    {
        Bomb!.Defuse();
        Battle.Mission.CheckMissionState();
        return [];
    }
}
