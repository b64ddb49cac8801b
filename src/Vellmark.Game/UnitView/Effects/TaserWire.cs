namespace Vellmark.UnitView;

/// <summary>The coiled wire of a taser. There is one, and the latest shot takes it over.</summary>
public sealed class TaserWire : Component
{
    const int PointCount = 32;
    const float CoilRadius = 0.035f;
    const float SagPerDeformation = 0.5f;

    LineRenderer line = null!;

    /// <summary>Whose wire it is; it is hidden while it is nobody's.</summary>
    public CharacterEffectManager? Shooter
    {
        get;
        set
        {
            field = value;
            line.Points.Clear();
            Node.Active = value is not null;
        }
    }

    /// <param name="deformation">0 is taut; the greater, the more it crumples and sags.</param>
    public void Draw(Vector3 from, Vector3 to, float opacity, float deformation)
    {
        line.Tint = Color.White.WithAlpha(opacity);
        line.Points.Clear();
        for (var i = 0; i <= PointCount; i++)
        {
            var t = (float)i / PointCount;
            var coil = new Vector3(MathF.Cos(i * 1.3f), MathF.Sin(i * 1.9f), MathF.Sin(i * 1.3f)) * CoilRadius * (1 + 2 * deformation);
            line.Points.Add(Vector3.Lerp(from, to, t) + (coil - Vector3.UnitY * deformation * SagPerDeformation) * MathF.Sin(t * MathF.PI));
        }
    }

    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        var line = new LineRenderer { Width = 0.03f, StartColor = Color.Hex(0xFFF3B0), EndColor = Color.Hex(0x9CD6FF) };
        return new Node(nameof(TaserWire)) { Active = false }.With(line, new TaserWire { line = line });
    }
}
