namespace Vellmark.TacticsInput;

/// <summary>Shows an area of cells as one outlined shape at its node's height, fading in and out.</summary>
public class GridMeshVisualizer : Component
{
    static readonly Material Tiles = Material.Unlit with { Texture = AreaTiles.Atlas, DepthBias = 0.14f };

    readonly MeshBuilder builder = new();
    readonly MeshRenderer renderer = new(new Mesh(), Tiles) { Enabled = false };
    bool isVisible;
    float alpha;
    bool[,] cells = new bool[0, 0];
    int centerX, centerY, range;
    Func<int, int, int, int, bool> connectedFunc = null!;

    public Color Color { get; set; } = Color.White;
    public float MaxAlpha { get; set; } = 1;
    public float FadeInSpeed { get; set; } = 5;
    public float FadeOutSpeed { get; set; } = 3;

    /// <param name="cells">The area by [dx + range, dy + range] from the centre.</param>
    /// <param name="connectedFunc">Tells whether two cells that touch only at a corner belong together.</param>
    public void Generate(bool[,] cells, int centerX, int centerY, int range, Func<int, int, int, int, bool> connectedFunc,
        List<CellData>? stairs = null)
    {
        builder.Clear();
        (this.cells, this.centerX, this.centerY, this.range, this.connectedFunc) = (cells, centerX, centerY, range, connectedFunc);
        foreach (var (x, y) in new GridBounds(centerX - range, centerY - range, centerX + range + 1, centerY + range + 1).Cells())
        {
            var (pattern, turns) = GetArrangement(x, y);
            if (pattern != CellPattern.None)
                AreaTiles.AddCellQuad(builder, x, y, pattern, turns);
        }
        stairs?.ForEach(cell => AreaTiles.AddStairsQuad(builder, cell));
        builder.WriteTo(renderer.Mesh!);
        (isVisible, renderer.Enabled) = (true, !builder.IsEmpty);
    }

    /// <summary>The tile for the south-west corner of a grid cell, from the four area cells that meet there.</summary>
    (CellPattern Pattern, int Turns) GetArrangement(int x, int y)
    {
        var arrangement = Has(x - 1, y) | Has(x, y) << 1 | Has(x, y - 1) << 2 | Has(x - 1, y - 1) << 3;
        return AreaTiles.Classify(arrangement,
            (arrangement == 0b0101 && connectedFunc(x - 1, y, x, y - 1)) || (arrangement == 0b1010 && connectedFunc(x, y, x - 1, y - 1)));
    }

    int Has(int x, int y) =>
        Math.Abs(x - centerX) <= range && Math.Abs(y - centerY) <= range && cells[x - centerX + range, y - centerY + range] ? 1 : 0;

    /// <summary>Starts the fade; the shape stays until it is over.</summary>
    public void Hide() => isVisible = false;

    public void Clear() => renderer.Enabled = false;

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
