/*
 * Lowers the alpha of a translucent mesh in step with its age, and destroys the node once Life has
 * passed. Prints share the Sole mesh, but each has its own renderer to tint.
 */
namespace Vellmark.BattleCore;

/// <summary>A print in the snow that fades away.</summary>
public sealed class FootPrint : Component
{
    public const float Life = 10;

    static readonly Mesh Sole = new MeshBuilder()
        .Floor(new(0, 0, 0.07f), new(0.15f, 0.2f), Color.Hex(0x93A3C0)).Floor(new(0, 0, -0.11f), new(0.12f, 0.1f), Color.Hex(0x93A3C0))
            .ToMesh();

    public MeshRenderer Mesh = null!;

    float time;

    public static FootPrint Create()
    {
        var node = new Node("FootPrint");
        return node.Add(new FootPrint { Mesh = node.Add(new MeshRenderer(Sole, Material.Translucent)) });
    }

    protected override void OnEnable() => time = 0;

    protected override void OnUpdate()
    {
        time += Time.Delta;
        // Alpha is 0.75 after 2.5 s; the clamp stops it going negative on the frame that
        // overshoots Life.
        Mesh.Tint = Color.White.WithAlpha(Mathf.Clamp01(1 - time / Life));
        if (time > Life)
            Node.Destroy();
    }
}
