/*
 * Opens a back door from the one cell that allows it. OnExecute finds the edge around the cop's
 * own cell and gives Pass an animation and a callback that opens both leaves. Only the main leaf
 * reports what it revealed, and Pass waits for that report before it finishes.
 */
namespace Vellmark.Actions;

/// <summary>Opens a door that gives from one side only, with its second leaf if it has one.</summary>
public sealed class OpenBackdoorTacticsAction(Cop cop) : EdgeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.OpenBackDoor;
    public override bool IsActive => !Cop.IsCarrying && Cop.IsConscious;

    public override bool IsAvailable => TargetIsSelf && CanOpenDoorOrWindow();

    protected override IEnumerable<Wait> OnExecute()
    {
        // This method is not an iterator, so the perk signal and the edge lookup run at the call,
        // before the first wait.
        SignalPerk();
        var edge = Grid.GetClosedWindowDoorEdgeIndexAroundCell(Cop.GridX, Cop.GridY);
        var position = Grid.GetEdgeByIndex(edge).GetWorldPosition3D();
        return Pass(position, (moment, end) => Animation.OpenDoorWindow(InteractWithEdgeDirection.Center, moment, end), revealed =>
        {
            OpenSecondDoor(position - Cop.Node.Position);
            Battleground.OpenDoorOrWindow(edge, Cop.GridX, Cop.GridY, revealed, extendedRange: false, updateFogOfWar: true);
        });
    }

    /// <summary>The cop stands on the opening cell of a back door beside him.</summary>
    bool CanOpenDoorOrWindow() => Battleground.GetBackDoorForUnit(Cop.GridX, Cop.GridY)?.CanBeOpened(Cop.GridX, Cop.GridY) == true;

    void OpenSecondDoor(Vector3 toDoor)
    {
        // The second leaf is sought along the wall, at right angles to the way to the door. For a
        // cop at (4, 7) and an offset of (1, 0, 0), the step is (0, 1), so cells (4, 6) and then
        // (4, 8) are tried.
        var (alongX, alongY) = MathF.Abs(toDoor.X) > MathF.Abs(toDoor.Z) ? (0, 1) : (1, 0);
        foreach (var side in (int[])[-1, 1])
        {
            var (x, y) = (Cop.GridX + side * alongX, Cop.GridY + side * alongY);
            if (Battleground.GetBackDoorForUnit(x, y) is not { } half)
                continue;
            Battleground.OpenDoorOrWindow(half.EdgeIndex, x, y, null, extendedRange: false, updateFogOfWar: true);
            return;
        }
    }
}
