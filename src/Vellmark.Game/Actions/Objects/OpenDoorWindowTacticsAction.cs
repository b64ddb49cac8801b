namespace Vellmark.Actions;

/// <summary>Opens a door or window without a sound. Locks are the business of the pin that offers it.</summary>
public sealed class OpenDoorWindowTacticsAction(Cop cop) : EdgeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.OpenDoorWindow;

    protected override IEnumerable<Wait> OnExecute() => PassTarget(
        Animation.OpenDoorWindow,
        (edge, revealed) => Battleground.OpenDoorOrWindow(edge, Cop.GridX, Cop.GridY, revealed, extendedRange: true, updateFogOfWar: true),
        half => Battleground.OpenDoorOrWindowAutomatically(half, Cop.Node.Position, null));
}
