namespace Vellmark.BattleCore;

/// <summary>The rings and the arrow that rise where someone leaves through the safe zone. One serves the whole scene.</summary>
public sealed class EvacuationEffect : SceneSingleton<EvacuationEffect>
{
    const float Seconds = 1.1f;

    static readonly Color Green = Color.Hex(0x58C4A0);

    /// <param name="viewDirection">The camera's, so that the flat arrow faces it.</param>
    public static void PlayAt(Vector3 position, Vector3 viewDirection)
    {
        var node = InstanceOrNull?.Node ?? Battle.Spawn<EvacuationEffect>(nameof(EvacuationEffect)).Node;
        (node.Position, node.Yaw) = (position, Angles.YawOf(viewDirection));
        node.Require<Animator>().SetTrigger("Play");
    }

    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        var shape = new MeshBuilder();
        shape.Ring(Vector3.Zero, 0.5f, 0.62f, Color.White);
        shape.Ring(new Vector3(0, 0.35f, 0), 0.42f, 0.48f, Color.White);
        shape.BoxOn(new Vector3(0, 0.7f, 0), new Vector3(0.18f, 0.4f, 0.05f), Color.White);
        shape.Cone(new Vector3(0, 1.1f, 0), 0.28f, 0.36f, Color.White);
        var mesh = new MeshRenderer(shape.ToMesh(), Material.Unlit) { Tint = Green.WithAlpha(0), Shadows = ShadowMode.Off };
        var rising = new Node("Rising").With(mesh);
        var opacity = Animated.Float(alpha => mesh.Tint = Green.WithAlpha(alpha));

        var controller = new AnimatorController().Triggers("Play");
        controller.State("Hidden", new Clip(0).Hold(opacity, 0));
        controller.State("Playing", new Clip(Seconds)
            .Key(opacity, (0, 0), (0.15f, 0.9f), (0.6f, 0.8f), (Seconds, 0))
            .Tween(Animated.Float(height => rising.LocalPosition = new Vector3(0, height, 0)), 0.05f, 1.6f)).Then("Hidden");
        controller.Any("Playing", 0, "Play");
        return new Node().With(rising).With(new Animator(controller), new EvacuationEffect());
    }
}
