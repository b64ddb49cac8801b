namespace Vellmark.TacticsInput;

/// <summary>The tiles that outline an area. One lies on each corner of the grid, so that neighbours join into a rounded shape.</summary>
public static class AreaTiles
{
    const int TilePixels = 64;
    const int TileCount = 8;
    const int StairsTile = (int)CellPattern.None;
    const float Inset = 0.05f, LineWidth = 0.075f, GlowWidth = 0.3f, FillAlpha = 0.1f;

    /// <summary>A tile's corners in the order of an arrangement's bits: north-west, north-east, south-east, south-west.</summary>
    static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>The arrangement that each pattern's tile shows before it is turned.</summary>
    static readonly int[] Upright = [0b0010, 0b0011, 0b0101, 0b1010, 0b0111, 0b1111];

    public static Texture Atlas { get; } = Texture.Paint(TilePixels * TileCount, TilePixels, uv =>
        Color.White.WithAlpha(Opacity(Depth((int)(uv.X * TileCount), new Vector2(uv.X * TileCount % 1, uv.Y)) - Inset)));

    /// <summary>The pattern of an arrangement, and the quarter turns clockwise that fit its tile to it.</summary>
    public static (CellPattern Pattern, int Turns) Classify(int arrangement, bool diagonalsConnect)
    {
        var pattern = int.PopCount(arrangement) switch
        {
            0 => CellPattern.None,
            1 => CellPattern.One,
            2 when arrangement is 0b0101 or 0b1010 => diagonalsConnect ? CellPattern.DiagonalConnected : CellPattern.DiagonalDisconncted,
            2 => CellPattern.Two,
            3 => CellPattern.Three,
            _ => CellPattern.Full,
        };
        var turns = 0;
        for (var shown = pattern == CellPattern.None ? 0 : Upright[(int)pattern]; shown != arrangement; turns++)
            shown = (shown << 1 | shown >> 3) & 0b1111;
        return (pattern, turns);
    }

    /// <summary>Lays a tile on the south-west corner of a cell.</summary>
    public static void AddCellQuad(MeshBuilder mesh, int x, int y, CellPattern pattern, int turns)
    {
        using var scope = mesh.At(new Vector3(x, 0, y) * CellData.CellSize, turns * 90);
        Add(mesh, (int)pattern, 0);
    }

    /// <summary>Lays a ramp over stairs, from height 0 at their top down to their foot.</summary>
    public static void AddStairsQuad(MeshBuilder mesh, CellData stairs)
    {
        using var scope = mesh.At(stairs.PositionWorldSpace3D, stairs.LookDirection * 90);
        Add(mesh, StairsTile, CellData.RaisedHeight);
    }

    static void Add(MeshBuilder mesh, int tile, float southDrop)
    {
        Span<Vector3> points = stackalloc Vector3[Corners.Length];
        Span<Vector2> uvs = stackalloc Vector2[Corners.Length];
        for (var i = 0; i < Corners.Length; i++)
        {
            var offset = (Corners[i] - new Vector2(0.5f)) * CellData.CellSize;
            var texel = (Corners[i] * (TilePixels - 1) + new Vector2(0.5f)) / TilePixels;
            points[i] = new Vector3(offset.X, (Corners[i].Y - 1) * southDrop, offset.Y);
            uvs[i] = TransformUV(texel, tile);
        }
        mesh.Face(points, [Color.White], uvs);
    }

    /// <summary>Maps a point of one tile into the atlas, where the tiles stand side by side.</summary>
    static Vector2 TransformUV(Vector2 uv, int tile) => uv with { X = (tile + uv.X) / TileCount };

    /// <summary>How far inside the area a point of a tile lies, in cells.</summary>
    static float Depth(int tile, Vector2 point)
    {
        return (CellPattern)tile switch
        {
            CellPattern.One => Within(1),
            CellPattern.Two => point.Y - 0.5f,
            CellPattern.DiagonalConnected => MathF.Min(-Within(1), -Within(3)),
            CellPattern.DiagonalDisconncted => MathF.Max(Within(1), Within(3)),
            CellPattern.Three => -Within(3),
            CellPattern.Full => 1,
            _ => 0.5f - MathF.Abs(point.X - 0.5f),
        };

        float Within(int corner) => 0.5f - Vector2.Distance(point, Corners[corner]);
    }

    static float Opacity(float depth) => Mathf.Clamp01(depth * TilePixels) * MathF.Max(
        Mathf.Clamp01((LineWidth - depth) * TilePixels), Mathf.Lerp(0.34f, FillAlpha, (depth - LineWidth) / GlowWidth));
}
