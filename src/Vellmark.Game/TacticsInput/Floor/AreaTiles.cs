namespace Vellmark.TacticsInput;

/// <summary>
/// The tiles that outline an area and the tables that map them. One tile lies on each corner of the grid, so that neighbours
/// join into a rounded shape. The atlas is two tiles wide and eight high; a tile is turned by turning its texture coordinates.
/// </summary>
public static class AreaTiles
{
    public const float TextureUScale = 0.5f, TextureVScale = 0.125f;
    const int Columns = 2, Rows = 8, TilePixels = 64;
    const float Inset = 0.05f, LineWidth = 0.075f, GlowWidth = 0.3f, FillAlpha = 0.1f;

    /// <summary>The atlas tile of each pattern, by column and row.</summary>
    static readonly (int Column, int Row)[] PatternTiles = [(0, 6), (1, 6), (0, 0), (1, 0), (0, 7), (1, 7)];
    static readonly (int Column, int Row) StairsTile = (0, 5);

    /// <summary>A quad's texture coordinates in the order of its corners: north-west, north-east, south-east, south-west.</summary>
    static readonly Vector2[] BaseUVs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>The corners of a stairs cell from its south-west corner, before the ramp is turned.</summary>
    static readonly Vector3[] BaseStairsCorners =
        [new(0, 0, CellData.CellSize), new(CellData.CellSize, 0, CellData.CellSize), new(CellData.CellSize, 0, 0), Vector3.Zero];

    /// <summary>Each pattern's four corner coordinates in each of its four quarter turns.</summary>
    public static Vector2[,,] ArrangementUVs { get; } = BuildArrangementUVs();

    public static Vector2[] StairsUVs { get; } = [.. BaseUVs.Select(uv => TransformUV(uv, StairsTile))];

    /// <summary>A ramp's corners for each stairs direction: high on the side it rises to, down a floor on the other.</summary>
    public static Vector3[][] StairsVertices { get; } = [.. Enumerable.Range(0, 4).Select(direction => Enumerable.Range(0, 4)
        .Select(i => BaseStairsCorners[(i + direction) % 4] with { Y = i < 2 ? 0 : -CellData.RaisedHeight }).ToArray())];

    public static Texture Atlas { get; } = Texture.Paint(TilePixels * Columns, TilePixels * Rows, PaintAtlas);

    /// <summary>The pattern of the four cells round a corner, by bit: north-west, north-east, south-east, south-west.</summary>
    public static CellPattern Classify(int arrangement, bool diagonalsConnect) => int.PopCount(arrangement) switch
    {
        0 => CellPattern.None,
        1 => CellPattern.One,
        2 when arrangement is 0b0101 or 0b1010 => diagonalsConnect ? CellPattern.DiagonalConnected : CellPattern.DiagonalDisconncted,
        2 => CellPattern.Two,
        3 => CellPattern.Three,
        4 => CellPattern.Full,
        _ => throw new ArgumentOutOfRangeException(nameof(arrangement), "too many cells"),
    };

    /// <summary>Which quarter turn of its tile a pattern takes for an arrangement.</summary>
    public static int GetRotation(CellPattern pattern, int arrangement)
    {
        bool Set(int corner) => (arrangement >> corner & 1) == 1;
        return pattern switch
        {
            CellPattern.One => Set(1) ? 0 : Set(2) ? 1 : Set(3) ? 2 : 3,
            CellPattern.Two => Set(0) && Set(1) ? 0 : Set(1) && Set(2) ? 1 : Set(2) && Set(3) ? 2 : 3,
            CellPattern.DiagonalConnected => Set(0) ? 0 : 1,
            CellPattern.DiagonalDisconncted => Set(0) ? 1 : 0,
            CellPattern.Three => !Set(3) ? 0 : !Set(0) ? 1 : !Set(1) ? 2 : 3,
            _ => 0,
        };
    }

    /// <summary>Maps a point of one tile into the atlas.</summary>
    static Vector2 TransformUV(Vector2 uv, (int Column, int Row) tile) =>
        new((tile.Column + uv.X) * TextureUScale, (tile.Row + uv.Y) * TextureVScale);

    static Vector2[,,] BuildArrangementUVs()
    {
        var table = new Vector2[PatternTiles.Length, 4, 4];
        for (var pattern = 0; pattern < PatternTiles.Length; pattern++)
        {
            // Each quarter turn clockwise, seen from above, hands a corner the coordinates of the one before it.
            for (var rotation = 0; rotation < 4; rotation++)
            {
                for (var corner = 0; corner < 4; corner++)
                    table[pattern, rotation, corner] = TransformUV(BaseUVs[(corner + 4 - rotation) % 4], PatternTiles[pattern]);
            }
        }
        return table;
    }

    static Color PaintAtlas(Vector2 uv)
    {
        var (column, row) = ((int)(uv.X * Columns), (int)(uv.Y * Rows));
        var point = new Vector2(uv.X * Columns % 1, uv.Y * Rows % 1);
        var tile = (column, row) == StairsTile ? CellPattern.None : (CellPattern)Array.IndexOf(PatternTiles, (column, row));
        return (int)tile < 0 ? Color.Clear : Color.White.WithAlpha(Opacity(Depth(tile, point) - Inset));
    }

    /// <summary>How far inside the area a point of an upright tile lies, in cells; the stairs tile is a band along the ramp.</summary>
    static float Depth(CellPattern tile, Vector2 point)
    {
        return tile switch
        {
            CellPattern.One => Within(1),
            CellPattern.Two => point.Y - 0.5f,
            CellPattern.DiagonalConnected => MathF.Min(-Within(1), -Within(3)),
            CellPattern.DiagonalDisconncted => MathF.Max(Within(1), Within(3)),
            CellPattern.Three => -Within(3),
            CellPattern.Full => 1,
            _ => 0.5f - MathF.Abs(point.X - 0.5f),
        };

        float Within(int corner) => 0.5f - Vector2.Distance(point, BaseUVs[corner]);
    }

    static float Opacity(float depth) => Mathf.Clamp01(depth * TilePixels) * MathF.Max(
        Mathf.Clamp01((LineWidth - depth) * TilePixels), Mathf.Lerp(0.34f, FillAlpha, (depth - LineWidth) / GlowWidth));
}
