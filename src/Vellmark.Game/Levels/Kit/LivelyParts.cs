namespace Vellmark.Levels;

/// <summary>Builds what of a piece moves by itself: swinging shades, fans, failing bulbs and lamps that flicker.</summary>
static class LivelyParts
{
    /// <summary>A shade on a short cord sways a few degrees; the swing is measured against a cord of ten.</summary>
    const float ShadeSwing = 0.5f;

    const float FanTurnsPerSecond = 0.6f;

    public static IEnumerable<Node> Create(Piece piece, Color main)
    {
        Node? swing = null;
        if (Has(piece, Shape.Roles.Swinging))
        {
            swing = new Node("Swing") { LocalPosition = piece.Hinge }.With(new Lantern { MaxDistance = ShadeSwing, WindFrequency = 0.4f });
            swing.AddChild(new Node("Shade") { LocalPosition = -piece.Hinge }).Add(new MeshRenderer(piece.GetMesh(main, Shape.Roles.Swinging)));
            yield return swing;
        }
        if (Has(piece, Shape.Roles.Spinning))
        {
            var spin = new Node("Spin") { LocalPosition = piece.Hinge }.With(new RotationAnimation
            {
                Axis = Vector3.UnitY, Frequency = FanTurnsPerSecond,
            });
            spin.AddChild(new Node("Blades") { LocalPosition = -piece.Hinge }).Add(new MeshRenderer(piece.GetMesh(main, Shape.Roles.Spinning)));
            yield return spin;
        }
        if (Has(piece, Shape.Roles.Bulb))
        {
            var glow = new MeshRenderer(piece.GetMesh(main, Shape.Roles.Bulb)) { Shadows = ShadowMode.Off };
            yield return new Node("Bulb").With(glow, new LightGlowRandomizer { Glow = glow });
        }
        foreach (var lamp in piece.Lamps)
        {
            var node = new Node("Lamp") { LocalPosition = lamp.Position }.With(new PointLight { Color = lamp.Color, Range = lamp.Range });
            if (Animate(lamp.Animation) is { } animation)
                node.Add(animation);
            if (swing is null)
                yield return node;
            else
                swing.Children[0].AddChild(node);
        }
    }

    static bool Has(Piece piece, Shape.Roles role) => piece.Shapes.Exists(shape => shape.Role == role);

    static LightAnimation? Animate(Lamp.Animations animation) => animation switch
    {
        Lamp.Animations.Fire => new LightAnimation(),

        // Dark for a moment now and then, when the noise runs low.
        Lamp.Animations.Flicker => new LightAnimation
        {
            MovementRandomization = 0, BlinkingFrequency = 3, BlinkingThreshold = -0.6f, BlinkingMultiplier = 1.5f,
            RangeRandomization = 0.3f,
        },
        _ => null,
    };
}
