namespace Vellmark.TacticsInput;

/// <summary>A shield on each side of a cell that gives cover: filled for full cover, half filled for half.</summary>
public sealed class CoverShields
{
    static readonly Material Material = Material.Overlay with { Color = Color.White };
    static readonly Mesh Full = Shield(full: true), Half = Shield(full: false);

    /// <summary>Each side's heading from the cell's centre, and its edge relative to the cell.</summary>
    static readonly (float Yaw, int X, int Y, EdgeDirection Edge)[] Sides =
        [(270, 0, 0, EdgeDirection.W), (90, 1, 0, EdgeDirection.W), (0, 0, 1, EdgeDirection.S), (180, 0, 0, EdgeDirection.S)];

    readonly MeshRenderer[] shields;

    public CoverShields(Node parent)
    {
        CoversRoot = parent.AddChild("Covers");
        shields = [.. Sides.Select(side => CoversRoot.AddChild(new Node("Shield")
        {
            Active = false,
            LocalPosition = Angles.Direction(side.Yaw) * 0.64f + Vector3.UnitY * 0.45f,
            LocalRotation = Angles.FromYaw(side.Yaw),
        }).Add(new MeshRenderer(null, Material) { IgnoreOutline = true }))];
    }

    /// <summary>Keep its world rotation at the identity, so that the shields stay on the grid's lines.</summary>
    public Node CoversRoot { get; }

    public void Show(UnitCover cover, int x, int y)
    {
        foreach (var (shield, side) in shields.Zip(Sides))
        {
            var type = cover.GetCoverOnEdge(x + side.X, y + side.Y, side.Edge);
            shield.Node.Active = type != CoverTypes.None;
            shield.Mesh = type == CoverTypes.Full ? Full : Half;
        }
    }

    public void Hide()
    {
        foreach (var shield in shields)
            shield.Node.Active = false;
    }

    public void SetAlpha(float alpha)
    {
        foreach (var shield in shields)
            shield.Tint = Color.White.WithAlpha(alpha);
    }

    static Mesh Shield(bool full)
    {
        Vector3[] outline =
        [
            new(-1, 1, 0), new(0, 1.25f, 0), new(1, 1, 0), new(1, 0, 0),
            new(0.6f, -0.8f, 0), new(0, -1.25f, 0), new(-0.6f, -0.8f, 0), new(-1, 0, 0),
        ];
        Vector3[] Scaled(IEnumerable<Vector3> corners, float size) => [.. corners.Select(corner => corner * size)];
        return new MeshBuilder()
            .Polygon(Scaled(outline, 0.27f), Theme.PaperColor)
            .Polygon(Scaled(outline, 0.225f), Theme.Ink)
            .Polygon(Scaled(full ? outline : outline[3..], 0.19f), Theme.Squad)
            .ToMesh();
    }
}
