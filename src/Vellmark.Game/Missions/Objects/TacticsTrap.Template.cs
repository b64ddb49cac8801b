/*
 * Builds the trap from a frame and two jaw nodes, with an animator that holds the jaws open or
 * shut. TacticsTrap uses the names "Close", "Set" and "Shut" to drive it, so they must match here
 * and there.
 */
namespace Vellmark.Missions;

public sealed partial class TacticsTrap
{
    const float JawRadius = 0.42f;
    const int Teeth = 7;

    static readonly Color Iron = Color.Hex(0x565B64);

    [Template(AssetCategory.TacticsShared, "Trap")]
    static Node Build()
    {
        var frame = new MeshBuilder()
            .BoxOn(default, new(1.1f, 0.04f, 0.09f), Iron.Shade(0.7f))
            .Cylinder(default, 0.16f, 0.06f, Color.Hex(0x9C4A36));
        var controller = new AnimatorController().Triggers("Close");
        // Both states are still poses; the 0.08 second transition between them is what snaps the
        // jaws together.
        controller.State("Set", Pose(new Clip(0), 0)).To("Shut", 0.08f, "Close");
        controller.State("Shut", Pose(new Clip(0), 78));
        var trap = new TacticsTrap { Animator = new Animator(controller) };
        return new Node("Trap").With(Jaw("Front"), Jaw("Back")).With(new MeshRenderer(frame.ToMesh()), trap.Animator, trap);

        static Clip Pose(Clip clip, float pitch) =>
            clip.Hold(Animated.Rotation("Front"), Angles.Euler(-pitch, 0, 0)).Hold(Animated.Rotation("Back"), Angles.Euler(-pitch, 180, 0));
    }

    /// <summary>
    /// Both jaws have the same shape, and Pose turns the back one by 180 degrees to face the front
    /// one.
    /// </summary>
    static Node Jaw(string name)
    {
        var jaw = new MeshBuilder();
        // A tooth sits halfway along each rim piece. Rim runs from -90 to 90 degrees, so the
        // middle tooth, Rim(3.5), is at 0.
        for (var i = 0; i < Teeth; i++)
            jaw.Rod(Rim(i), Rim(i + 1), 0.03f, Iron).Cone(Rim(i + 0.5f), 0.05f, 0.14f, Color.Hex(0xC9CED6), 4);
        return new Node(name) { LocalPosition = Vector3.UnitY * 0.04f }.With(new MeshRenderer(jaw.ToMesh()));

        static Vector3 Rim(float tooth) => Angles.Direction(180 * tooth / Teeth - 90) * JawRadius;
    }
}
