namespace Vellmark.Actions;

/// <summary>Kicks a door in or smashes a window, for all around to hear.</summary>
public sealed class BreakDoorWindowTacticsAction(Cop cop) : EdgeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.BreakDoorWindow;

    protected override bool HasStandardCallout => false;

    protected override IEnumerable<Wait> OnExecute() => PassTarget(
        BreakAnimation,
        (edge, revealed) => Battleground.BreakDoorOrWindow(edge, Cop, revealed, extendedRange: true, updateFogOfWar: true),
        half => Battleground.BreakDoorOrWindow(half, Cop, null, extendedRange: true, updateFogOfWar: false));

    /// <summary>Kicks the targeted door, with a shout and a crash, or smashes the targeted window.</summary>
    void BreakAnimation(InteractWithEdgeDirection direction, Action atMoment, Action atEnd)
    {
        if (Grid.Edges[EdgeIndex] != EdgeTypes.DoorClosed)
        {
            Animation.BreakWindow(direction, atMoment, atEnd);
            return;
        }
        TacticsCallOuts.DoorKick(Cop);
        Animation.BreakDoor(direction, () =>
        {
            PlayAt(Cop.Node.Position, "TacticsBreakDoor");
            atMoment();
        }, atEnd);
    }
}
