/*
 * Builds the node that carries the tactics controller and its helpers. The touch reader and the
 * cursor come first because later parts are handed them; the initializer then creates the rest
 * from top to bottom, and the finished controller is attached to the root last.
 */
namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    [Template(AssetCategory.TacticsShared, "TacticsInput")]
    static Node Build()
    {
        var root = new Node("TacticsInput");

        // Added first, so that the controller reads this frame's gesture.
        var touches = root.Add<TacticsTouchInputManager>();
        // The controller, the path, the throw effect and the sniper control all get this same
        // cursor, so they share its state.
        var cursor = GridCursor.Create(root);
        return root.With(new TacticsInputManager
        {
            TouchInputManager = touches,
            CellCursor = cursor,
            SelectedCopCell = SelectedCopCell.Create(root),
            WalkableVisualizer = GridWalkableVisualizer.Create(root),
            PathVisualizer = PathVisualizer.Create(root, cursor),
            SafeZoneVisualizer = root.AddChild("SafeZone").Add<SafeZoneVisulizer>(),
            ThrowVisualizer = root.Add(new ThrowVisualizer(new FloorArea(root, Theme.PaperColor.WithAlpha(0.6f)))),
            ThrowEffectVisualizer = root.Add(new ThrowEffectVisualizer(new FloorArea(root, Theme.Danger), cursor.Node)),
            CarryVisualizer = new CarryingAreaVisualizer(root),
            TradingVisualizer = new TradingAreaVisualizer(root),
            InteractiveObjects = root.Add<InteractiveObjectManager>(),
            SniperControl = root.Add(new TacticsSniperControl { CellCursor = cursor }),
        });
    }
}
