/*
 * Lays the ground, roads and heights of a level and closes the terrain at the end. The readers
 * write surfaces and heights into Layout, with heights going to the grid's cells as well, and
 * later statements paint over earlier ones except where a road meets asphalt. Road marks are props
 * without footing in the grid. FinishTerrain works from the finished surfaces and heights, so it
 * has to run after the statements that set them.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    void ReadGround(Statement statement)
    {
        var surface = kit.ToSurface(statement.Word("a surface"));
        var round = statement.Flag("round");
        var still = statement.Flag("still");
        if (still && surface.Pattern != Surface.Patterns.Water)
            throw new StatementException("Only water can be 'still'.");
        var places = statement.Places(required: false);
        // Without places the whole land is covered. A round patch keeps its own area, because
        // running on to the end of the land would stretch its shape.
        foreach (var area in places.Count == 0 ? [Layout.Land] : places.Select(place => round ? place.Area : RunOn(place.Area)))
        {
            // Reflects is written too, so ground laid over still water stops reflecting.
            foreach (var (x, y) in area.Cells().Where(cell => !round || IsInPatch(area, cell.X, cell.Y)))
                (Layout[x, y].Surface, Layout[x, y].Reflects) = (surface, still);
        }
    }

    /// <summary>
    /// Measures the distance from the centre in half-widths and lets noise fray the rim. In an area
    /// from 0 to 4, x = 0 gives -4 / 5 = -0.8. On the middle row that is outside the limit of 0.75
    /// at zero noise, but inside the 0.975 that a noise of 0.5 gives.
    /// </summary>
    static bool IsInPatch(GridBounds area, int x, int y) =>
        new Vector2((2f * x - area.X1 - area.X2) / area.Width, (2f * y - area.Y1 - area.Y2) / area.Depth).Length()
        < 0.75f + 0.45f * Noise.Perlin(x * 0.45f, y * 0.45f);

    /// <summary>Whatever reaches the border of the grid runs on to the end of the land.</summary>
    GridBounds RunOn(GridBounds area) => new(
        area.X1 == 0 ? Layout.Land.X1 : area.X1, area.Y1 == 0 ? Layout.Land.Y1 : area.Y1,
        area.X2 == Grid.GridSizeX - 1 ? Layout.Land.X2 : area.X2, area.Y2 == Grid.GridSizeY - 1 ? Layout.Land.Y2 : area.Y2);

    void ReadRoad(Statement statement)
    {
        var kind = statement.Word("road, crossing, bays or rails");
        var walk = kind == "road" ? statement.Int("walk") ?? 2 : 0;
        var marked = !statement.Flag("plain");
        foreach (var place in statement.Places())
        {
            // A facing decides the direction; otherwise the longer side does, and a square runs
            // along X.
            var alongX = place.Facing is { } side ? side is Side.East or Side.West : place.Area.Width >= place.Area.Depth;
            var area = kind is "road" or "rails" ? RunOn(place.Area) : place.Area;
            switch (kind)
            {
                case "road":
                    LayRoad(area, alongX, walk, marked);
                    break;
                case "crossing":
                    // Dashes under the crossing go first, or they would show between the stripes.
                    Layout.Props.RemoveAll(mark => IsRoadMark(mark, area));
                    Mark("zebra", alongX, Lane(area, alongX).Select(middle => (middle, 0f)));
                    break;
                case "bays":
                    Pave(area, "asphalt");
                    // A line on every second cell, moved back by half a cell, falls on the cell's
                    // border and makes bays two cells wide.
                    Mark("bay-line", alongX, Lane(area, alongX).Where((_, i) => i % 2 == 0).Select(middle => (middle, -0.5f)));
                    break;
                case "rails":
                    Pave(area, "ballast");
                    Mark("rails", alongX, Lane(area, alongX).Select(middle => (middle, 0f)));
                    break;
                default:
                    throw new StatementException($"'{kind}' is not one of road, crossing, bays, rails.");
            }
        }
    }

    void LayRoad(GridBounds area, bool alongX, int walk, bool marked)
    {
        var (asphalt, paving) = (kit.Surfaces.Get("asphalt"), kit.Surfaces.Get("paving"));
        // Walks widen the strip only across its direction: a road 3 cells deep along X with a walk
        // of 2 takes up 7.
        var withWalks = alongX
            ? area with { Y1 = area.Y1 - walk, Y2 = area.Y2 + walk }
            : area with { X1 = area.X1 - walk, X2 = area.X2 + walk };

        // Neither road keeps its line across a junction.
        var dashes = Lane(area, alongX).Where((middle, i) => marked && i % 2 == 0 && SurfaceAt(middle) != asphalt).ToList();
        // The dashes had to be settled by ToList before this point. Evaluated later, they would
        // find the new asphalt under every point and all be left out.
        Layout.Props.RemoveAll(mark => IsRoadMark(mark, area));
        // Asphalt that is already there stays, so the walk of a new road does not cut across an
        // older one.
        foreach (var (x, y) in withWalks.Cells().Where(cell => Layout[cell.X, cell.Y].Surface != asphalt))
            Layout[x, y].Surface = area.IsInside(x, y) ? asphalt : paving;
        Mark("dash", alongX, dashes.Select(middle => (middle, 0f)));

        Surface SurfaceAt(Vector3 point) => Layout[LevelLayout.CellOf(point).X, LevelLayout.CellOf(point).Y].Surface;
    }

    static bool IsRoadMark(Placement mark, GridBounds area) =>
        mark.Piece.Name == "dash" && area.IsInside(LevelLayout.CellOf(mark.Position).X, LevelLayout.CellOf(mark.Position).Y);

    /// <summary>The points of a strip's centre line, one for each cell of its length.</summary>
    static IEnumerable<Vector3> Lane(GridBounds area, bool alongX) =>
        (alongX ? area with { Y2 = area.Y1 } : area with { X2 = area.X1 }).Cells()
        .Select(cell => (alongX ? area with { X1 = cell.X, X2 = cell.X } : area with { Y1 = cell.Y, Y2 = cell.Y }).Center);

    /// <summary>
    /// Marks go straight to Layout.Props and not through Put, so they block no cell and are not
    /// found by a search. The shift is in cells, along the strip.
    /// </summary>
    void Mark(string name, bool alongX, IEnumerable<(Vector3 Middle, float Shift)> points)
    {
        var piece = kit.Props.Get(name);
        foreach (var (middle, shift) in points)
        {
            var position = middle + (alongX ? Vector3.UnitX : Vector3.UnitZ) * shift * CellData.CellSize;
            Layout.Props.Add(new Placement(piece, position, alongX ? 90 : 0, piece.Colors[0]));
        }
    }

    void Pave(GridBounds area, string surface)
    {
        foreach (var (x, y) in area.Cells())
            Layout[x, y].Surface = kit.Surfaces.Get(surface);
    }

    void ReadHeight(Statement statement)
    {
        var height = Statement.Choose<CellHeights>(statement.Word("raised, stairs, balcony or ground"));

        // A floor that a prop provides, such as a wagon's deck, leaves the ground as it is.
        var isProp = statement.Flag("deck");
        foreach (var place in statement.Places())
        {
            foreach (var (x, y) in place.Cells())
            {
                if (!isProp)
                    Layout[x, y].Height = height;
                // Cells of the land beyond the grid have no cell object, so for them only Layout
                // changes.
                Grid.GetCellBy2DCoords(x, y)?.Height = height;
                if (height != CellHeights.Stairs)
                    continue;
                // The side is needed twice: as the direction of the stairs in the layout and as
                // the look direction of the grid's cell.
                Layout.Stairs[(x, y)] = place.Facing ?? throw new StatementException("Stairs need the side they rise to, such as 12,8n.");
                Grid.GetCellBy2DCoords(x, y)?.LookDirection = (sbyte)place.Facing;
            }
        }
    }

    /// <summary>Nobody walks on water, and the bare rim of a raised floor is a drop.</summary>
    void FinishTerrain()
    {
        foreach (var cell in Grid.Cells)
        {
            var (x, y) = (cell.PositionX, cell.PositionY);
            // The null toggle keeps water out of the groups of cells that can be toggled.
            if (Layout[x, y].Surface.Pattern == Surface.Patterns.Water)
                Block(x, y, null);
            if (cell.Height != CellHeights.Raised)
                continue;
            foreach (var side in Sides.All)
            {
                var (nextX, nextY) = side.Of(x, y);
                var index = Grid.GetEdgeIndexBetweenCells(x, y, nextX, nextY);
                // The index is tested first, so a neighbour outside the grid is not looked up.
                // Only an edge of type None becomes a drop, so walls, doors and cover on the rim
                // are kept.
                if (index >= 0 && Grid[nextX, nextY].Height == CellHeights.Ground && Grid.Edges[index] == EdgeTypes.None)
                    Grid.Edges[index] = EdgeTypes.Drop;
            }
        }
    }
}
