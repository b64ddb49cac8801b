/*
 * Builds the upper storeys and roofs of buildings, and the whole of closed blocks, into a
 * MeshBuilder. Draw begins at floor 1 and leaves the ground floor out, while DrawBlock begins at
 * floor 0, or shapes a block without a roof into a faceted mass. Both work from the cells a
 * building covers and the sides where that cover ends, so a footprint need not be a rectangle.
 * Variation is taken from Noise at cell coordinates instead of a running random state, which lets
 * ClutterOf serve separate callers with matching pieces.
 */
namespace Vellmark.Levels;

/// <summary>Draws what cannot be entered of a building: its upper floors and its roof, or all of a closed block.</summary>
public sealed class RoofPainter(LevelLayout layout)
{
    const float Half = CellData.CellSizeHalf;
    const float Overhang = 0.4f;

    /// <summary>
    /// The vent is listed twice, so it takes two of the four slots that ClutterOf picks from.
    /// </summary>
    static readonly string[] Clutter = ["roof-vent", "roof-fan", "skylight", "roof-vent"];

    readonly PropPainter props = new(layout);

    /// <summary>
    /// Storeys are stacked on the highest floor under the building: with that floor at 0.5 and two
    /// storeys of 2.4, the eaves lie at 5.3.
    /// </summary>
    public float EavesOf(Building building) => FloorOf(building) + building.Floors * WallPainter.Height;

    public void Draw(MeshBuilder mesh, Building building)
    {
        DrawFloors(mesh, building, first: 1);
        DrawRoof(mesh, building);
    }

    public void DrawBlock(MeshBuilder mesh, Building block)
    {
        if (block.Roof == Building.Roofs.None)
        {
            DrawMass(mesh, block);
            return;
        }
        DrawFloors(mesh, block, first: 0);
        DrawRoof(mesh, block);
    }

    static IEnumerable<(int X, int Y)> CellsOf(Building building) => building.Bounds.Cells().Where(cell => building.Covers(cell.X, cell.Y));

    /// <summary>
    /// Yields a cell once for each side whose neighbour is not covered, so a corner cell appears
    /// twice and an inner cell not at all. Notches in the footprint get their own sides this way.
    /// </summary>
    static IEnumerable<(int X, int Y, Side Side)> Outline(Building building) =>
        from cell in CellsOf(building)
        from side in Sides.All
        where !building.Covers(side.Of(cell.X, cell.Y).X, side.Of(cell.X, cell.Y).Y)
        select (cell.X, cell.Y, side);

    /// <summary>
    /// Max throws on an empty sequence, so a building must cover at least one cell.
    /// </summary>
    float FloorOf(Building building) => CellsOf(building).Max(cell => layout.FloorAt(cell.X, cell.Y));

    Color Weathered(Color color, float cover) => layout.IsSnowy ? Color.Lerp(color, PropPainter.Snow, cover) : color;

    /// <summary>A block without a roof is solid through: rock, or a heap.</summary>
    void DrawMass(MeshBuilder mesh, Building block)
    {
        var rock = block.Outside.Color;
        foreach (var (x, y) in CellsOf(block))
        {
            // The other three corners are the south-west corners of neighbouring cells, so
            // adjacent cells of a block arrive at the same points and the top stays closed.
            var southWest = Crest(x, y);
            var northWest = Crest(x, y + 1);
            var northEast = Crest(x + 1, y + 1);
            var southEast = Crest(x + 1, y);
            // Moving each corner on by one place turns the dividing diagonal from
            // south-west/north-east to north-west/south-east. The winding stays the same, so both
            // triangles still face up.
            if (Noise.Hash(y, x) < 0.5f)
                (southWest, northWest, northEast, southEast) = (northWest, northEast, southEast, southWest);
            mesh.Triangle(southWest, northWest, northEast, Top(x, y)).Triangle(southWest, northEast, southEast, Top(y, x));
        }
        foreach (var (x, y, side) in Outline(block))
        {
            // Left and right are as seen from outside the block, which keeps the winding of the
            // side triangles alike on all four sides.
            var (left, right) = side switch
            {
                Side.South => (Crest(x, y), Crest(x + 1, y)),
                Side.East => (Crest(x + 1, y), Crest(x + 1, y + 1)),
                Side.North => (Crest(x + 1, y + 1), Crest(x, y + 1)),
                _ => (Crest(x, y + 1), Crest(x, y)),
            };
            var luck = Noise.Hash(x + 7, y);
            // A factor of 1.12 goes past the middle of the side, so the knob bulges outwards by 12
            // percent of the distance from the cell's centre.
            var knob = Vector3.Lerp(CellData.GetCellWorldPos3D(x, y), (left + right) / 2, 1.12f) with { Y = left.Y * (0.3f + 0.4f * luck) };
            ReadOnlySpan<Vector3> rim = [left.Flat(), left, right, right.Flat()];
            // The modulo closes the rim: at i = 3 the last corner joins the first again, which
            // makes four triangles that meet at the knob.
            for (var i = 0; i < rim.Length; i++)
                mesh.Triangle(rim[i], rim[(i + 1) % rim.Length], knob, rock.Shade(0.8f + 0.25f * Noise.Hash(x * 4 + i, y)));
        }

        // A cell's south-west corner. Its height depends on the place alone, so that neighbouring blocks meet without a seam.
        Vector3 Crest(int x, int y) => CellData.GetCellWorldPos3D(x, y) + new Vector3(-Half,
            block.Floors * WallPainter.Height * (0.8f + 0.4f * Noise.Perlin(x * 0.3f, y * 0.3f)) + 0.5f * Noise.Hash(x, y), -Half);

        Color Top(int a, int b) => Weathered(rock.Shade(1 + 0.15f * Noise.Hash(a + 3, b)), 0.9f);
    }

    void DrawFloors(MeshBuilder mesh, Building building, int first)
    {
        var ground = FloorOf(building);
        foreach (var (x, y, side) in Outline(building))
        {
            for (var floor = first; floor < building.Floors; floor++)
            {
                using var cell = mesh.At(CellData.GetCellWorldPos3D(x, y) with { Y = ground + floor * WallPainter.Height }, side.Yaw());
                // Local +Z points out of the building here. Above an enterable ground floor the
                // face moves out by half a wall's thickness as well, to be flush with the outer
                // face of the walls that WallPainter centres on the cell edge.
                using var face = mesh.At(Vector3.UnitZ * (Half + (first > 0 ? WallPainter.HalfThickness : 0)));
                // The slight widening makes neighbouring faces overlap, so no gap shows between
                // them.
                var reach = Half + (first > 0 ? 0.002f : 0);
                WallPainter.DrawFace(mesh, building.Outside, new(-reach, 0), new(reach, WallPainter.Height), x * 131 + y * 17 + floor);
                // Counts cells from the low end of the bounds along this side. Only odd places get
                // a piece: a side six cells long has them at 1, 3 and 5.
                var along = side is Side.North or Side.South ? x - building.Bounds.X1 : y - building.Bounds.Y1;
                if (along % 2 == 0)
                    continue;
                // The door needs floor 0, so only blocks that draw their ground floor get one, at
                // place 3. Other places choose between a lit and an unlit window.
                var piece = layout.Kit.Props[floor == 0 && along == 3 ? "false-door" : Noise.Hash(x + floor * 50, y) < 0.3f
                    ? "false-window-lit"
                    : "false-window"];
                // Abs keeps the index in range for negative coordinates: X1 = -5 with three
                // colours gives 5 % 3 = 2. As the index rests on X1 alone, equal pieces share one
                // colour across the building.
                mesh.Append(piece.GetMesh(piece.Colors[Math.Abs(building.Bounds.X1) % piece.Colors.Length]));
            }
        }
    }

    void DrawRoof(MeshBuilder mesh, Building building)
    {
        var eaves = EavesOf(building);
        // A gable spans the whole bounding rectangle, so a footprint with a cell missing gets a
        // flat roof instead. ClutterOf repeats this test and must stay in step with it.
        if (building.Roof == Building.Roofs.Gable && building.Bounds.Cells().All(cell => building.Covers(cell.X, cell.Y)))
            DrawGable(mesh, building, eaves);
        else
            DrawFlat(mesh, building, eaves);
        foreach (var prop in layout.Props.Where(prop => prop.IsOnRoof))
        {
            // Roof props are placed relative to the building's floor and are lifted by the height
            // of its storeys, 4.8 for two. The with expression makes a copy, so the layout keeps
            // its own position.
            if (building.Covers(LevelLayout.CellOf(prop.Position).X, LevelLayout.CellOf(prop.Position).Y))
                props.Draw(mesh, prop with { Position = prop.Position + Vector3.UnitY * (eaves - FloorOf(building)) });
        }
    }

    /// <summary>The vents, fans and skylights that stand about a flat roof.</summary>
    public IEnumerable<Placement> ClutterOf(Building building)
    {
        if (building.Roof == Building.Roofs.Gable && building.Bounds.Cells().All(cell => building.Covers(cell.X, cell.Y)))
            yield break;
        // DrawFlat merges these pieces into the roof mesh, and SceneryBuilder calls this again to
        // find the ones with moving parts. Both must get the same positions.
        var eaves = EavesOf(building);
        foreach (var (x, y) in CellsOf(building))
        {
            // Candidates lie on every third cell each way, and 3000 is a multiple of 3, so it does
            // not shift that grid. The grown bounds keep a piece off the roof's rim by asking for
            // covered cells all round.
            if ((x + 3000) % 3 == 0 && (y + 3000) % 3 == 0 && Noise.Hash(x, y + 99) < 0.45f
                && new GridBounds(x, y, x, y).Grown(1).Cells().All(cell => building.Covers(cell.X, cell.Y)))
            {
                // The fraction is scaled up, cut to a whole number and wrapped: a hash of 0.5
                // gives 498, and 498 % 4 = 2 picks the skylight.
                var piece = layout.Kit.Props[Clutter[(int)(Noise.Hash(y, x) * 997) % Clutter.Length]];
                yield return new Placement(piece, CellData.GetCellWorldPos3D(x, y) with { Y = eaves + 0.04f }, 180, piece.Colors[0])
                {
                    // PropPainter.Draw lays no snow on a prop above a room unless this is set.
                    IsOnRoof = true,
                };
            }
        }
    }

    void DrawFlat(MeshBuilder mesh, Building building, float eaves)
    {
        var coping = Weathered(Color.Hex(0xB9B2A3), 0.9f);
        foreach (var (x, y) in CellsOf(building))
        {
            var middle = CellData.GetCellWorldPos3D(x, y) with { Y = eaves + 0.04f };
            // Integer division gives runs of four cells one shade, and y * 2 staggers them: cells
            // 4 to 7 share a shade in row 0, cells 2 to 5 in row 1.
            var felt = Weathered(building.RoofColor.Shade(0.93f + 0.12f * Noise.Hash((x + y * 2) / 4, y)), 0.92f);
            using (mesh.At(middle))
                mesh.Quad(new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half), felt.Shade(0.93f), felt,
                    felt, felt.Shade(0.93f));
        }
        foreach (var clutter in ClutterOf(building))
            props.Draw(mesh, clutter);
        foreach (var (x, y, side) in Outline(building))
        {
            using var scope = mesh.At(CellData.GetCellWorldPos3D(x, y) with { Y = eaves }, side.Yaw());
            // The extra 0.23 of length carries each box past its cell's ends, so that two sides
            // meeting at an outer corner close it. The coping sits on top at 0.3 and juts out 0.06
            // to either side.
            mesh.BoxOn(new(0, 0, Half), new(2 * Half + 0.23f, 0.3f, 0.24f), building.Outside.Color.Shade(0.85f));
            mesh.BoxOn(new(0, 0.3f, Half), new(2 * Half + 0.35f, 0.09f, 0.36f), coping.Shade(0.85f), coping);
        }
    }

    void DrawGable(MeshBuilder mesh, Building building, float eaves)
    {
        var bounds = building.Bounds;
        var alongX = bounds.Width >= bounds.Depth;
        // Both are half measures, taken from the centre. Length follows the ridge along the longer
        // side, and span runs from the ridge to the eaves.
        var length = Math.Max(bounds.Width, bounds.Depth) * Half;
        var span = Math.Min(bounds.Width, bounds.Depth) * Half;
        // The cap takes hold once span passes about 4.33, so wide buildings get flatter roofs.
        // SceneryBuilder's bounds allow 4 above the eaves and must be raised along with it.
        var rise = MathF.Min(span * 0.6f, 2.6f);
        // From here on X runs along the ridge, Y starts at the eaves and the origin is the middle
        // of the building.
        using var scope = mesh.At(bounds.Center with { Y = eaves }, alongX ? 0 : 90);
        var end = length + (building.RoofId > 0 ? WallPainter.HalfThickness : 0);
        // The peak stays 0.05 below the rise while the tiles lie 0.06 above it, so the gable wall
        // does not poke through them.
        mesh.Prism([new(-end, 0, -span), new(-end, rise - 0.05f, 0), new(-end, 0, span)], Vector3.UnitX * 2 * end,
            building.Outside.Color.Shade(0.92f));
        // The chimney starts inside the roof at half the rise and ends 0.6 above the ridge line.
        mesh.BoxOn(new(length * 0.5f, rise * 0.5f, span * 0.3f), new(0.7f, rise * 0.5f + 0.6f, 0.6f), Color.Hex(0x8A4636),
            Color.Hex(0x2A2626));
        mesh.Box(new(0, rise + 0.04f, 0), new(2 * (length + Overhang), 0.12f, 0.24f), Weathered(building.RoofColor.Shade(0.75f), 0.8f));

        var (rows, columns) = (Mathf.CeilToInt(span / 0.55f), Mathf.CeilToInt(length / 0.7f));
        foreach (var turn in (ReadOnlySpan<float>)[0, 180])
        {
            using var slope = mesh.At(Vector3.Zero, turn);
            for (var i = 0; i < rows * columns; i++)
            {
                var (row, column) = (i / columns, i % columns);
                var color = Weathered(building.RoofColor.Shade(0.92f + 0.16f * Noise.Hash(column + bounds.X1, row)), 0.88f);
                // The upper edge of each tile is the dark one, so the rows read as overlapping.
                // Snow weakens the contrast.
                var dark = color.Shade(layout.IsSnowy ? 0.96f : 0.82f);
                mesh.Quad(Point(row, column), Point(row + 1, column), Point(row + 1, column + 1), Point(row, column + 1), dark, color,
                    color, dark);
            }
            foreach (var column in (ReadOnlySpan<int>)[0, columns])
                mesh.Rod(Point(0, column), Point(rows, column), 0.09f, Color.Hex(0xD9CBB0), sides: 4);
        }

        Vector3 Point(int row, int column)
        {
            // Row 0 lies on the ridge and the last row passes the wall by Overhang, where the
            // height drops below the eaves: a span of 3 and a rise of 1.8 end at -0.24 + 0.06 =
            // -0.18.
            var z = (span + Overhang) * row / rows;
            return new Vector3((length + Overhang) * (2f * column / columns - 1), rise * (1 - z / span) + 0.06f, z);
        }
    }
}
