namespace Vellmark.Levels;

/// <summary>
/// A sheet of cobbled cells, each a different lay of stones, for ground that shows one cell of it at a time. Each stone is
/// shaded as a tile of its own would be: darker at its near edge, so that the rows read.
/// </summary>
public static class StoneSheet
{
    /// <summary>Stones to a cell, across and deep.</summary>
    public const int Across = 3, Deep = 4;

    /// <summary>How dark a stone's near edge is.</summary>
    public const float Bevel = 0.84f;

    /// <summary>The sheet holds this many cells each way, so that neighbours rarely show the same lay.</summary>
    public const int CellsAcross = 4;

    /// <summary>Enough that a stone's shading is smooth at the nearest zoom.</summary>
    const int StoneWidth = 16, StoneDepth = 12;

    public static Texture Paint(Surface surface)
    {
        var (cellWidth, cellDepth) = (StoneWidth * Across, StoneDepth * Deep);
        var sheet = new Texture(cellWidth * CellsAcross, cellDepth * CellsAcross) { Repeat = true };
        for (var y = 0; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                var (column, row) = (x / StoneWidth, y / StoneDepth);
                var stone = Color.Lerp(surface.Color, surface.Second, Noise.Hash(column + 900, row + 400));
                var across = (y % StoneDepth + 0.5f) / StoneDepth;
                sheet[x, y] = Color.Lerp(stone.Shade(Bevel), stone, across);
            }
        }
        return sheet;
    }
}
