/*
 * Builds the bomb's node in code, with one mesh for the sticks, tape, timer and wire and a child
 * node for the lamp. The lamp is separate so that the animation can scale it without touching the
 * body.
 */
namespace Vellmark.Missions;

public sealed partial class TacticsBomb
{
    /// <summary>A taped bundle of dynamite with a timer whose lamp blinks.</summary>
    [Template(AssetCategory.TacticsShared, "Bomb")]
    static Node Build()
    {
        var (red, tape) = (Color.Hex(0xC23B30), Color.Hex(0x222C3C));
        var body = new MeshBuilder();
        // Three sticks lie at height 0.09 and two rest in the gaps above them at 0.24. The shade
        // follows the height, 0.94 below and 1.09 above, which sets the rows apart.
        foreach (var (y, z) in ((float, float)[])[(0.09f, -0.17f), (0.09f, 0), (0.09f, 0.17f), (0.24f, -0.085f), (0.24f, 0.085f)])
            body.Rod(new(-0.42f, y, z), new(0.42f, y, z), 0.09f, red.Shade(0.85f + y));
        foreach (var x in (float[])[-0.27f, 0.27f])
            body.Frustum(new(x, 0, 0), new(0.08f, 0.6f), new(0.08f, 0.32f), 0.34f, tape);
        body.BoxOn(new(0, 0.3f, 0), new(0.36f, 0.11f, 0.26f), Color.Hex(0x9A968C))
            .Rod(new(0.18f, 0.38f, 0.05f), new(0.44f, 0.44f, 0.1f), 0.018f, Color.Hex(0xF2B134))
            .Rod(new(0.44f, 0.44f, 0.1f), new(0.42f, 0.24f, 0.085f), 0.018f, Color.Hex(0xF2B134));
        // Set between the parts on purpose: the timer's green face is the one part added after it.
        body.Glow = 1;
        body.BoxOn(new(0.04f, 0.41f, 0), new(0.2f, 0.01f, 0.14f), Color.Hex(0x58C4A0));

        var lamp = new MeshBuilder { Glow = 1 }.Sphere(default, 0.06f, Color.Hex(0xFF5A40));
        var blinking = new AnimatorController();
        // The lamp shrinks to 0.3 of its size by 0.4 seconds and is full again at 1, where the
        // loop restarts without a jump.
        blinking.State("Ticking", new Clip(1, loop: true)
            .Key(Animated.Scale("Lamp"), (0, Vector3.One), (0.4f, new Vector3(0.3f)), (1, Vector3.One)));
        return new Node("Bomb")
            .With(new Node("Lamp") { LocalPosition = new(-0.12f, 0.44f, 0) }.With(new MeshRenderer(lamp.ToMesh())))
            .With(new MeshRenderer(body.ToMesh()), new Animator(blinking), new TacticsBomb());
    }
}
