/*
 * Builds one flat fan mesh for each of three fields of view that Enemy defines, so the drawn angle
 * follows the rule's constant. Fan splits the angle into equal slices, each made of a fading inner
 * quad and a brighter strip at the rim.
 */
namespace Vellmark.Ai;

/// <summary>Templates of a criminal's fields of view: fans of radius 1 on the ground, inactive until shown.</summary>
public static class ViewCones
{
    public const string Short = "ShortView";
    public const string Medium = "MediumView";
    public const string Long = "LongView";

    const int Segments = 16;
    const float RimStart = 0.985f;
    const float Lift = 0.1f;

    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Build() =>
    [
        Fan(Short, Enemy.StandingFoV, Color.Hex(0xE0483A)),
        Fan(Medium, Enemy.MovingFoV, Color.Hex(0xF2B134)),
        Fan(Long, Enemy.LongRangeFoV, Color.Hex(0xE0483A)),
    ];

    static Template Fan(string name, float fieldOfView, Color color) => new(name, () =>
    {
        var mesh = new MeshBuilder();
        var core = color.WithAlpha(0.5f);
        var edge = color.WithAlpha(0.14f);
        var rim = color.WithAlpha(0.7f);
        for (var i = 0; i < Segments; i++)
        {
            // Subtracting a half centres the fan on direction 0. With a field of 90, slice 0 runs
            // from -45 to -39.375 and slice 15 ends at 45.
            var left = Angles.Direction(fieldOfView * ((float)i / Segments - 0.5f));
            var right = Angles.Direction(fieldOfView * ((i + 1f) / Segments - 0.5f));
            // Starts at 0.02 rather than 0, so the inner edge keeps some width and the quad does
            // not shrink to a triangle.
            mesh.Quad(left * 0.02f, left * RimStart, right * RimStart, right * 0.02f, core, edge, edge, core);
            mesh.Quad(left * RimStart, left, right, right * RimStart, rim);
        }
        var material = Material.Unlit with { Blend = BlendMode.Alpha };
        return new Node(name) { Active = false, LocalPosition = Vector3.UnitY * Lift }
            .With(new MeshRenderer(mesh.ToMesh(), material) { Shadows = ShadowMode.Off, IgnoreOutline = true });
    });
}
