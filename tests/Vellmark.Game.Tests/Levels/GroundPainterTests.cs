namespace Vellmark.Tests.Levels;

public sealed class GroundPainterTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Cobbles out of the snow are drawn as one textured quad a cell, and under snow stone by stone; either way each cell
    /// is paved exactly once, or the ground shows a hole or fights with itself.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("battle: snowy\n", false, true)]
    public void EachCobbledCellIsPavedOnceFromTheSheetOrStoneByStone(string snowy, bool yardFromSheet, bool hallFromSheet)
    {
        var layout = LevelLoader.Parse($"""
            size: 8x5
            cops: 0,0
            {snowy}ground: |
              cobbles
            rooms: |
              hall 5,1:7,3 floor=parquet

            """).Layout;
        var painter = new GroundPainter(layout);
        var area = new GridBounds(0, 0, 7, 4);
        var tiles = new MeshBuilder();
        painter.Draw(tiles, area);
        var sheets = painter.StonesIn(area).Select(stones =>
        {
            var mesh = new MeshBuilder();
            painter.DrawStones(mesh, area, stones.Surface);
            return mesh.ToMesh();
        }).ToList();

        foreach (var (x, y) in area.Cells())
        {
            // Inside the first stone of the cell, clear of the edges between stones and of the quad's diagonal.
            var probe = new Vector2(x + 0.3f, y + 0.2f) * CellData.CellSize;
            var fromSheet = sheets.Sum(sheet => Covering(sheet, probe));
            var expected = layout[x, y].Room is null ? yardFromSheet : hallFromSheet;
            Assert.True((expected ? 1 : 0, expected ? 0 : 1) == (fromSheet, Covering(tiles.ToMesh(), probe)), $"cell {x},{y}");
        }
    }

    static int Covering(Mesh mesh, Vector2 point)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var count = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (a.Y == 0 && b.Y == 0 && c.Y == 0 && Inside(a.XZ(), b.XZ(), c.XZ(), point))
                count++;
        }
        return count;
    }

    static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        static float Side(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(a, b, p), Side(b, c, p), Side(c, a, p));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
