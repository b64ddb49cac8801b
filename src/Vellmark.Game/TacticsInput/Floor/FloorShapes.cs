namespace Vellmark.TacticsInput;

/// <summary>The flat marks that are laid on the floor. Shapes are white and one cell wide at scale 1.</summary>
public static class FloorShapes
{
    static readonly Material Mark = Material.Unlit with { DepthBias = 0.15f, Order = 10 };

    /// <summary>Adds a child that draws a shape just above the floor.</summary>
    public static MeshRenderer Add(Node parent, Mesh mesh, Color color) =>
        parent.AddChild("Mark").Add(new MeshRenderer(mesh, Mark with { Color = color }) { IgnoreOutline = true });

    public static Mesh Plate() => new MeshBuilder().Floor(Vector3.Zero, new Vector2(0.92f), Color.White).ToMesh();

    /// <summary>The four corners of a cell.</summary>
    public static Mesh Brackets()
    {
        const float Corner = 0.47f, Arm = 0.26f, Width = 0.055f;
        var mesh = new MeshBuilder();
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            using var _ = mesh.At(Vector3.Zero, yaw);
            mesh.Floor(new Vector3(Corner - Arm / 2, 0, Corner - Width / 2), new Vector2(Arm, Width), Color.White);
            mesh.Floor(new Vector3(Corner - Width / 2, 0, Corner - (Arm + Width) / 2), new Vector2(Width, Arm - Width), Color.White);
        }
        return mesh.ToMesh();
    }

    /// <summary>A cross over the middle of a cell, along its sides, which the camera sees as a diagonal cross.</summary>
    public static Mesh Cross()
    {
        const float Length = 0.72f, Width = 0.13f;
        var mesh = new MeshBuilder();
        foreach (var yaw in (float[])[0, 90])
        {
            using var _ = mesh.At(Vector3.Zero, yaw);
            mesh.Floor(Vector3.Zero, new Vector2(Length, Width), Color.White);
        }
        return mesh.ToMesh();
    }

    /// <summary>Adds a piece of a ring, clockwise from a heading.</summary>
    public static void Arc(MeshBuilder mesh, float innerRadius, float outerRadius, float fromYaw, float degrees)
    {
        const float DegreesPerSegment = 10;
        var segments = Mathf.CeilToInt(degrees / DegreesPerSegment);
        for (var i = 0; i < segments; i++)
        {
            var a = Angles.Direction(fromYaw + degrees * i / segments);
            var b = Angles.Direction(fromYaw + degrees * (i + 1) / segments);
            mesh.Quad(a * innerRadius, a * outerRadius, b * outerRadius, b * innerRadius, Color.White);
        }
    }
}
