/*
 * Lets a cop on a camera console see into the room linked to it: Use runs the tour of hidden
 * enemies there, brings the camera back to the cop and ends the zoomed-out view.
 */
namespace Vellmark.Actions;

/// <summary>Shows the criminals that a console's camera sees.</summary>
public sealed class CameraFeedTacticsAction(Cop cop) : ObjectTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.CameraFeed;
    public override bool IsAvailable => IsOn(CellContent.CameraFeed);

    protected override IEnumerable<Wait> Use()
    {
        yield return Wait.For(HiddenEnemyTour.Show(Battle, Battle.StartData.GetCameraFeedData(CopCell)!.RoomId));
        yield return Show(Cop.Node, autoReset: true);
        Battle.CameraController.IsZoomedOut = false;
    }
}
