/*
 * Builds the window's node, its animator controller and the separate shower of glass. The window
 * fires the controller's triggers, and events in the clips call back into it: one runs the waiting
 * callback, a later one in the break clip puts the glass away. The shower is a template of its
 * own, which the window loads by category and name and plays as "Burst" while it breaks.
 */
namespace Vellmark.BattleCore;

public sealed partial class TacticsDoorWindow
{
    const float ShatterSeconds = 0.8f;
    const int ShardCount = 14;

    static readonly AnimatorController Controller = BuildController();

    public static Node Build(Piece piece)
    {
        var node = piece.CreateNode(material: Material.Wall);
        return node.With(new TacticsDoorWindow
        {
            Animator = node.Add(new Animator(Controller)),
            WindowBreakPosition = Vector3.UnitY * 1.4f,
        });
    }

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController().Triggers("Open", "OpenInstantly", "Close", "Break");
        controller.State("Close", Pose(0, raised: false, whole: true));
        controller.State("Open", Pose(0.45f, raised: true, whole: true).Event<TacticsDoorWindow>(0.43f, window => window.OnActionEnded()));
        controller.State("OpenInstantly", Pose(0, raised: true, whole: true));
        // The callback runs at 0.35 s, while glass is still falling; the clean-up follows at 0.78
        // s, just inside the 0.8 s clip.
        controller.State("Break", Pose(ShatterSeconds, raised: false, whole: false)
            .Event<TacticsDoorWindow>(0.35f, window => window.OnActionEnded())
            .Event<TacticsDoorWindow>(ShatterSeconds - 0.02f, window => window.OnWindowBreakAnimationEnded()));
        // No trigger leads here: OnWindowBreakAnimationEnded plays this state by name, to keep the
        // leaf hidden after the break.
        controller.State("Broken", Pose(0, raised: false, whole: false));
        controller.Any("Open", 0.4f, "Open").Any("OpenInstantly", 0, "OpenInstantly").Any("Close", 0, "Close").Any("Break", 0, "Break");
        return controller;

        // The sash hangs from its top rail and is pushed up against it.
        static Clip Pose(float seconds, bool raised, bool whole) =>
            new Clip(seconds).Hold(Animated.Scale("Hinge"), new Vector3(1, raised ? 0.22f : 1, 1))
                .Hold(Animated.Active("Hinge/Leaf"), whole);
    }

    [Template(AssetCategory.TacticsShared, WindowBreakPrefabName)]
    static Node BuildShards()
    {
        var shard = new MeshBuilder()
            .Triangle(new(-0.1f, -0.08f, 0), new(0, 0.14f, 0), new(0.09f, -0.05f, 0), Color.Hex(0xCFE6F2).WithAlpha(0.85f)).ToMesh();
        // Starts inactive, so that no glass shows until a window breaks and switches it on.
        var (node, burst) = (new Node { Active = false }, new Clip(ShatterSeconds));
        for (var i = 0; i < ShardCount; i++)
        {
            var name = $"Shard{i}";
            var start = new Vector3(Noise.Hash(i, 0) - 0.5f, Noise.Hash(i, 1) - 0.5f, 0);
            // Shards fall to 1.38 below the burst's origin, which Build puts 1.4 above the
            // window's node, so they end 0.02 above its base.
            var end = new Vector3(start.X * 2, -1.38f, Noise.Hash(i, 2) * 2.4f - 1.2f);
            node.AddChild(name).Add(new MeshRenderer(shard, Material.Unlit) { IgnoreOutline = true });
            // By 0.2 s a shard has gone 40% of its way sideways at its starting height; only then
            // does it drop, landing at 0.55 s.
            burst.Key(Animated.Position(name), Ease.Linear, (0, start), (0.2f, Vector3.Lerp(start, end, 0.4f) with { Y = start.Y }),
                (0.55f, end))
                .Key(Animated.Euler(name), Ease.Linear, (0, Vector3.Zero), (0.55f, new Vector3(450, i * 70, 0)));
        }
        var controller = new AnimatorController();
        controller.State("Burst", burst);
        return node.With(new Animator(controller));
    }
}
