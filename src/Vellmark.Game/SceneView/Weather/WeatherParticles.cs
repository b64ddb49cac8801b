/*
 * Builds ready-made particle systems, each hung on a child node of its own under the caller's
 * node. Rain and snow come as arrays of many small systems, since Precipitation limits the
 * particles in each one. Only the spray simulates itself; the rest must be stepped by whoever
 * holds them.
 */
namespace Vellmark.SceneView;

/// <summary>The particle systems of rain, snow and leaves, made to fill the view at play zoom.</summary>
static class WeatherParticles
{
    const int RainSystems = 7, SnowSystems = 10;
    const float Ground = 0.03f;

    /// <summary>
    /// Y is also the height at which rain and snow are placed, so changing it moves them as well as
    /// resizing their area.
    /// </summary>
    static readonly Vector3 Sky = new(44, 7, 36);

    // Brighter than white, so that flakes and drops still stand out once the level's light has dimmed them.
    static readonly Material Soft = Material.Unlit with { Texture = Texture.SoftDot, Order = 50, Color = new Color(1.6f, 1.5f, 1.35f) };

    /// <summary>
    /// A ring: opacity peaks at 0.75 of the way from centre to edge and falls to 0 at 0.55 and
    /// 0.95, inside the picture's border.
    /// </summary>
    static readonly Material Ripple = Material.Unlit with
    {
        Texture = Texture.Paint(16, 16, uv => Color.White.WithAlpha(1 - MathF.Abs((uv * 2 - Vector2.One).Length() - 0.75f) * 5)),
    };

    /// <summary>
    /// A lens shape, 0.3 either side of the middle at its widest and pointed at both ends; the
    /// factor 16 fades its edge over one pixel.
    /// </summary>
    static readonly Material Leaf = Material.Unlit with
    {
        Order = 50,
        Texture = Texture.Paint(16, 16, uv => Color.White.WithAlpha((MathF.Sin(uv.X * MathF.PI) * 0.3f - MathF.Abs(uv.Y - 0.5f)) * 16)),
    };

    /// <summary>
    /// At 140 a second for at most 0.35 seconds, a system holds about 49 drops, just under
    /// Precipitation's limit of 50.
    /// </summary>
    public static ParticleSystem[] Rain(Node root) =>
    [
        .. Enumerable.Range(0, RainSystems).Select(_ => Place(root, Sky.Y, new ParticleSystem
        {
            Material = Soft, Shape = ParticleShape.Streak, Rate = 140, Area = Sky, Lifetime = (0.25f, 0.35f), Fade = (0.2f, 0.2f),
            Direction = new Vector3(0.2f, -1, 0), Speed = (11, 14), Size = (0.05f, 0.08f), Stretch = 0.09f,
            Colors = (new Color(0.8f, 0.9f, 1, 0.45f), Color.White.WithAlpha(0.8f)),
        })),
        Place(root, Ground, new ParticleSystem
        {
            Material = Ripple, Shape = ParticleShape.Flat, Rate = 120, Area = Sky.Flat(), Lifetime = (0.3f, 0.5f), Fade = (0, 0.8f),
            Size = (0.1f, 0.14f), Growth = 4, Colors = (Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.7f)),
        }),
    ];

    public static ParticleSystem Spray(Node parent) => Place(parent, 2, new ParticleSystem
    {
        Material = Soft with { DepthTest = false }, Rate = 1, Burst = 4, MaxParticles = 8,
        Area = Sky.Flat() * 0.7f, Lifetime = (6, 9), Fade = (0.4f, 0.4f),
        Direction = Vector3.UnitX, Speed = (0.8f, 1.4f), Size = (10, 14),
        Colors = (Color.White.WithAlpha(0.06f), Color.White.WithAlpha(0.12f)),
    }, autoSimulate: true);

    /// <summary>
    /// Lifetimes of 2 to 3.5 seconds would need 140 to 245 flakes a system, so under Precipitation
    /// the limit of 50 decides: at most 500 in all.
    /// </summary>
    public static ParticleSystem[] Snow(Node root) =>
    [
        .. Enumerable.Range(0, SnowSystems).Select(_ => Place(root, Sky.Y, new ParticleSystem
        {
            Material = Soft, Rate = 70, Area = Sky, Lifetime = (2, 3.5f), Fade = (0.2f, 0.25f), Direction = new Vector3(0.4f, -1, 0),
            Spread = 15, Speed = (0.9f, 1.6f), Flutter = 0.35f, Size = (0.12f, 0.26f), Colors = (Color.White, Color.White.WithAlpha(0.8f)),
        })),
    ];

    public static ParticleSystem Leaves(Node parent, Color light, Color dark) => Place(parent, Sky.Y * 0.7f, new ParticleSystem
    {
        Material = Leaf, Shape = ParticleShape.Tumbling, Rate = 3, Burst = 10, Area = Sky, Lifetime = (5, 8), Fade = (0.1f, 0.2f),
        Direction = new Vector3(1, -0.8f, 0), Spread = 25, Speed = (1, 1.8f), Flutter = 0.6f, Spin = 200, Size = (0.22f, 0.34f),
        FloorY = Ground, Colors = (light, dark),
    });

    static ParticleSystem Place(Node parent, float height, ParticleSystem system, bool autoSimulate = false)
    {
        // Precipitation steps its systems by real time, so one that also simulated itself would
        // advance twice.
        system.AutoSimulate = autoSimulate;
        parent.AddChild(new Node("Particles") { LocalPosition = Vector3.UnitY * height }.With(system, new TacticsParticleColor()));
        return system;
    }
}
