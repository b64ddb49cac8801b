using System.Runtime.InteropServices;

namespace Vellmark.TacticsInput;

/// <summary>Shows an area of cells as one outlined shape at its node's height, fading in and out.</summary>
public class GridMeshVisualizer : Component
{
    static readonly Material Tiles = Material.Unlit with { Texture = AreaTiles.Atlas, DepthBias = 0.14f };

    readonly MeshRenderer renderer = new(new Mesh(), Tiles) { Enabled = false };
    readonly List<Vector3> vertices = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    bool isVisible, hasMesh;
    float alpha;
    bool[,] cells = new bool[0, 0];
    int centerX, centerY, range, quadStartIndex;
    Func<int, int, int, int, bool> connectedFunc = null!;

    public Color Color { get; set; } = Color.White;
    public float MaxAlpha { get; set; } = 1;
    public float FadeInSpeed { get; set; } = 5;
    public float FadeOutSpeed { get; set; } = 3;

    /// <summary>The mesh built last; it is empty when no tile was laid.</summary>
    public Mesh Mesh => renderer.Mesh!;

    /// <param name="cells">The area by [dx + range, dy + range] from the centre.</param>
    /// <param name="connectedFunc">Tells whether two cells that touch only at a corner belong together.</param>
    public void Generate(bool[,] cells, int centerX, int centerY, int range, Func<int, int, int, int, bool> connectedFunc,
        List<CellData>? stairs = null)
    {
        ClearMesh();
        (this.cells, this.centerX, this.centerY, this.range, this.connectedFunc) = (cells, centerX, centerY, range, connectedFunc);
        isVisible = true;
        for (var ox = -range; ox <= range + 1; ox++)
        {
            for (var oy = -range; oy <= range + 1; oy++)
                AddCell(ox, oy);
        }
        foreach (var cell in stairs ?? [])
            AddStairs(cell.PositionX, cell.PositionY, cell.LookDirection);
        if (!hasMesh)
            return;
        var corners = new Vertex[vertices.Count];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vertex(vertices[i], Vector3.UnitY, Color.White, uvs[i]);
        renderer.Mesh!.Set(corners, CollectionsMarshal.AsSpan(triangles));
        renderer.Enabled = true;
    }

    /// <summary>Lays the tile for the south-west corner of area cell (ox, oy), if any of its four cells is in the area.</summary>
    void AddCell(int ox, int oy)
    {
        var arrangement = GetArrangement(ox, oy);
        var pattern = AreaTiles.Classify(arrangement, AskConnected(ox, oy, arrangement));
        if (pattern == CellPattern.None)
            return;
        var rotation = AreaTiles.GetRotation(pattern, arrangement);
        for (var corner = 0; corner < 4; corner++)
            uvs.Add(AreaTiles.ArrangementUVs[(int)pattern, rotation, corner]);
        var (a, b) = ((ox + centerX - 0.5f) * CellData.CellSize, (oy + centerY - 0.5f) * CellData.CellSize);
        AddQuad(new(a, 0, b + CellData.CellSize), new(a + CellData.CellSize, 0, b + CellData.CellSize),
            new(a + CellData.CellSize, 0, b), new(a, 0, b));
        hasMesh = true;
    }

    /// <summary>The corner's four cells by bit: north-west, north-east, south-east, south-west; those off the map are absent.</summary>
    int GetArrangement(int ox, int oy)
    {
        var (a, b) = (ox + range, oy + range);
        return Has(a - 1, b) | Has(a, b) << 1 | Has(a, b - 1) << 2 | Has(a - 1, b - 1) << 3;
    }

    bool AskConnected(int ox, int oy, int arrangement)
    {
        var (x, y) = (centerX + ox, centerY + oy);
        return arrangement switch
        {
            0b0101 => connectedFunc(x - 1, y, x, y - 1),
            0b1010 => connectedFunc(x, y, x - 1, y - 1),
            _ => false,
        };
    }

    int Has(int a, int b) => a >= 0 && b >= 0 && a <= 2 * range && b <= 2 * range && cells[a, b] ? 1 : 0;

    void AddStairs(int x, int y, int direction)
    {
        uvs.AddRange(AreaTiles.StairsUVs);
        var corner = new Vector3(x, 0, y) * CellData.CellSize;
        var ramp = AreaTiles.StairsVertices[direction];
        AddQuad(corner + ramp[0], corner + ramp[1], corner + ramp[2], corner + ramp[3]);
        hasMesh = true;
    }

    void AddQuad(Vector3 northWest, Vector3 northEast, Vector3 southEast, Vector3 southWest)
    {
        vertices.AddRange(northWest, northEast, southEast, southWest);
        var s = quadStartIndex;
        triangles.AddRange(s, s + 1, s + 3, s + 3, s + 1, s + 2);
        quadStartIndex += 4;
    }

    void ClearMesh()
    {
        (hasMesh, renderer.Enabled, quadStartIndex) = (false, false, 0);
        vertices.Clear();
        uvs.Clear();
        triangles.Clear();
    }

    /// <summary>Starts the fade; the shape stays until it is over.</summary>
    public void Hide() => isVisible = false;

    public void Clear() => ClearMesh();

    protected override void OnCreate() => Node.Add(renderer).Tint = Color.Clear;

    protected override void OnUpdate()
    {
        if (!renderer.Enabled)
            return;
        alpha = Mathf.Clamp01(alpha + Time.Delta * (isVisible ? FadeInSpeed : -FadeOutSpeed));
        renderer.Tint = Color.WithAlpha(Color.A * alpha * MaxAlpha);
        if (!isVisible && alpha == 0)
            Clear();
    }
}
