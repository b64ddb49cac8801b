/*
 * Builds a door's node and the animator controller that doors share. The controller has a trigger
 * and a clip named after each door state, so the door picks its animation with the state's own
 * name. Those clips call OnActionEnded at 0.48 s, which runs the waiting callback; the instant
 * close has no such event.
 */
namespace Vellmark.BattleCore;

public sealed partial class TacticsDoor
{
    const string CloseInstantly = "CloseInstantly";
    const float FullSwing = 162;

    static readonly AnimatorController Controller = BuildController();

    public static Node Build(Piece piece)
    {
        var node = piece.CreateNode(material: Material.Wall);
        return node.With(new TacticsDoor { Animator = node.Add(new Animator(Controller)) });
    }

    static AnimatorController BuildController()
    {
        var hinge = Animated.Euler("Hinge");
        var controller = new AnimatorController().Triggers([CloseInstantly, .. Enum.GetNames<DoorStates>()]);
        controller.State(CloseInstantly, new Clip(0).Hold(hinge, Vector3.Zero));
        controller.Any(CloseInstantly, 0, CloseInstantly);
        foreach (var state in Enum.GetValues<DoorStates>())
        {
            var name = state.ToString();
            // The state's name sets side and angle: OpenLeft gives -162, OpenRight90 gives 90, so
            // renaming a state can change its pose.
            var yaw = state == DoorStates.Close ? 0 : (name.Contains("Left") ? -1 : 1) * (name.EndsWith("90") ? 90 : FullSwing);
            // Relies on the enum listing Close and the open states before the broken ones.
            var clip = state < DoorStates.BreakLeft
                ? new Clip(0.5f).Hold(hinge, new Vector3(0, yaw, 0))
                : new Clip(0.5f).Key(hinge, (0, new(0, yaw, 0)), (0.14f, new(0, yaw, 0)), (0.3f, new(0, yaw * 0.84f, -3)),
                    (0.5f, new(0, yaw * 0.95f, -6)));
            controller.State(name, clip.Event<TacticsDoor>(0.48f, door => door.OnActionEnded()));
            controller.Any(name, state < DoorStates.BreakLeft ? 0.45f : 0.12f, name);
        }
        return controller;
    }
}
