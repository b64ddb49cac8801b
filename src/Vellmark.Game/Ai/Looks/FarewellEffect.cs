/*
 * Plays a short farewell animation at a position and reuses its instances. Show takes an idle
 * effect or instantiates the template named after T, places it and fires the Play trigger. The
 * controller built by Compose then goes from Hidden to Rise and back, and the event at the end of
 * Rise returns the effect to the idle list.
 */
namespace Vellmark.Ai;

/// <summary>An emblem that rises from a spreading ring where something has left the level. Instances are pooled by kind.</summary>
public abstract class FarewellEffect<T> : Component where T : FarewellEffect<T>, new()
{
    const float Seconds = 1.3f;

    /// <summary>
    /// A static field of a generic class exists once per T, which keeps the kinds' pools apart.
    /// </summary>
    static readonly WorldLocal<List<T>> idle = new(() => []);

    public Animator Animator = null!;

    public static void Show(Vector3 position)
    {
        // The lookup goes by class name, so a subclass needs a template of exactly that name.
        var effect = idle.Value.PopItem().OrNull()
            ?? GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, typeof(T).Name)?.Instantiate().Spawn().Get<T>();
        if (effect is null)
            return;
        effect.Node.Position = position;
        // Turned to the camera's yaw once, at the start; it does not follow later camera turns.
        effect.Node.Yaw = Camera.Main?.Node.Yaw ?? 0;
        effect.Animator.SetTrigger("Play");
    }

    public void OnAnimationEnded()
    {
        // A second entry for one instance would let Show hand it out twice at once.
        if (!idle.Value.Contains(this))
            idle.Value.Add((T)this);
    }

    /// <param name="emblem">Drawn upright around the origin, about a unit across.</param>
    protected static Node Compose(MeshBuilder emblem, Color ringColor)
    {
        var material = Material.Unlit with { Blend = BlendMode.Alpha, FogOfWar = false };
        var badge = new MeshRenderer(emblem.ToMesh(), Material.Translucent with { FogOfWar = false }) { Shadows = ShadowMode.Off };
        var halo = new MeshBuilder().Ring(Vector3.UnitY * 0.06f, 0.75f, 1, ringColor.WithAlpha(0), outer: ringColor);
        var ring = new MeshRenderer(halo.ToMesh(), material) { Shadows = ShadowMode.Off };
        var effect = new T();
        var opacity = Animated.Float(alpha => badge.Tint = ring.Tint = Color.White.WithAlpha(alpha));
        var controller = new AnimatorController().Triggers("Play");
        controller.State("Hidden", new Clip(0).Hold(opacity, 0)).To("Rise", 0, "Play");
        // Opacity is full from 0.12 to 0.8 seconds and gone at 1.3, while the emblem overshoots to
        // 1.2 before settling at 1. The tracks find their targets by the node names Ring and
        // Emblem given below, so both places must change together.
        controller.State("Rise", new Clip(Seconds)
            .Key(opacity, (0, 0), (0.12f, 1), (0.8f, 1), (Seconds, 0))
            .Key(Animated.Scale("Ring"), (0, new Vector3(0.2f)), (0.6f, new Vector3(1.1f)), (Seconds, new Vector3(1.3f)))
            .Key(Animated.Scale("Emblem"), (0, new Vector3(0.3f)), (0.2f, new Vector3(1.2f)), (0.35f, Vector3.One))
            .Tween(Animated.Position("Emblem"), Vector3.UnitY * 0.8f, Vector3.UnitY * 2.2f)
            .Event(Seconds, effect.OnAnimationEnded)).Then("Hidden");
        effect.Animator = new Animator(controller);
        return new Node(typeof(T).Name).With(new Node("Ring").With(ring), new Node("Emblem").With(badge)).With(effect.Animator, effect);
    }
}
