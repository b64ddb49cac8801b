/*
 * Builds the meshes of a level's ground from its layout. Draw goes over an area cell by cell and
 * adds the surface, stairs, rims and litter, but leaves out the surface of bare cobbles, for which
 * a caller asks StonesIn and then calls DrawStones with each surface. DrawHorizon stretches the
 * edge of the land outwards. Heights come from LevelOf and colours from Blend throughout, so that
 * separately drawn parts meet. Variation is taken from noise at cell coordinates, not from a
 * running random source, so it does not depend on the order in which areas are drawn.
 */
using static Vellmark.Levels.Surface;

namespace Vellmark.Levels;

/// <summary>Draws ground and floors cell by cell, with kerbs, banks, steps and litter.</summary>
public sealed class GroundPainter(LevelLayout layout)
{
    const float Size = CellData.CellSize;
    const float Half = CellData.CellSizeHalf;
    const float WaterDepth = 0.35f;
    const int StepsToACell = 4;
    const float Joint = 0.035f;
    /// <summary>
    /// Keeps the bed just under the slabs; at the same height the two would flicker through each
    /// other.
    /// </summary>
    const float JointDepth = 0.002f;

    static Color Concrete => Color.Hex(0x9A968C);

    /// <summary>
    /// Keeps one material for each surface, so its stone sheet is painted once and not again for
    /// each area.
    /// </summary>
    readonly Dictionary<Surface, Material> stoneMaterials = [];

    /// <summary>Cells drawn as one textured quad each are left to <see cref="DrawStones"/>.</summary>
    public void Draw(MeshBuilder mesh, GridBounds area)
    {
        foreach (var (x, y) in area.Cells())
        {
            // The origin is the cell's corner here, which is what the surface methods measure
            // from.
            using var scope = mesh.At(new Vector3(x * Size, LevelOf(x, y), y * Size));
            if (!IsStone(x, y))
                DrawSurface(mesh, x, y);
            // Moves the origin to the cell's centre for stairs, rims and litter, which turn about
            // it. The surface must be drawn before this.
            using var middle = mesh.At(new Vector3(Half, 0, Half));
            if (layout.Stairs.TryGetValue((x, y), out var rise))
                DrawStairs(mesh, rise);
            foreach (var side in Sides.All)
                DrawRim(mesh, x, y, side);
            // Litter is left out in rooms, on taken cells and throughout a snowy level.
            if (layout[x, y] is { Room: null, IsTaken: false } && !layout.IsSnowy)
                DrawLitter(mesh, x, y);
        }
    }

    /// <summary>The cobbled surfaces in the area that <see cref="DrawStones"/> draws, each with the material it needs.</summary>
    public IEnumerable<(Surface Surface, Material Material)> StonesIn(GridBounds area) =>
        from cell in area.Cells()
        where IsStone(cell.X, cell.Y)
        let surface = layout[cell.X, cell.Y].Surface
        group surface by surface into same
        select (same.Key, StoneMaterial(same.Key));

    /// <summary>
    /// Draws the area's cobbled cells of one surface, each as one quad that shows one of the stone sheet's cells: a dozen
    /// stones to a cell would otherwise cost two dozen triangles.
    /// </summary>
    public void DrawStones(MeshBuilder mesh, GridBounds area, Surface surface)
    {
        const float Step = 1f / StoneSheet.CellsAcross;
        foreach (var (x, y) in area.Cells())
        {
            if (!IsStone(x, y) || layout[x, y].Surface != surface)
                continue;
            // Picks one of the sheet's cells by noise. On a sheet 4 across, a noise of 0.6 gives
            // 9, which is column 1 and row 2, so the corner lies at (0.25, 0.5).
            var pick = (int)(Noise.Hash(x + 300, y + 700) * StoneSheet.CellsAcross * StoneSheet.CellsAcross);
            var corner = new Vector2(pick % StoneSheet.CellsAcross, pick / StoneSheet.CellsAcross) * Step;
            using var scope = mesh.At(new Vector3(x * Size, LevelOf(x, y), y * Size));
            // White leaves the texture's colours as they are. The texture corners must follow the
            // same order round the quad as the points.
            mesh.Face([Vector3.Zero, new(0, 0, Size), new(Size, 0, Size), new(Size, 0, 0)], [Color.White],
                [corner, corner + new Vector2(0, Step), corner + new Vector2(Step), corner + new Vector2(Step, 0)]);
        }
    }

    /// <summary>Snow lies unevenly, so cobbles under it keep their stones one by one.</summary>
    bool IsStone(int x, int y) => layout[x, y].Surface.Pattern == Patterns.Cobbles && layout.SnowAt(x, y) <= 0;

    Material StoneMaterial(Surface surface)
    {
        if (!stoneMaterials.TryGetValue(surface, out var material))
            stoneMaterials[surface] = material = Material.Default with { Texture = StoneSheet.Paint(surface) };
        return material;
    }

    /// <summary>Carries the land's outermost cells on into the distance.</summary>
    public Mesh DrawHorizon(float reach)
    {
        var (mesh, land) = (new MeshBuilder(), layout.Land);
        foreach (var (x, y, side) in new Place(land, default, [], 1).Border())
        {
            // Raised ground runs out at height 0 instead of as a plateau, while water keeps its
            // lower level. The turn makes the cell's outer side face along positive Z.
            using var scope = mesh.At(CellData.GetCellWorldPos3D(x, y) with { Y = MathF.Min(LevelOf(x, y), 0) }, side.Yaw());
            // A corner cell has two outer sides, and just the one whose following side is outside
            // as well is widened, so the gap at the corner is filled once.
            var isCorner = !land.IsInside(((Side)(((int)side + 1) % 4)).Of(x, y).X, ((Side)(((int)side + 1) % 4)).Of(x, y).Y);
            var more = isCorner ? reach : 0;
            // The extra width goes to one side: moving the centre by half of it keeps the strip's
            // other edge in line with the cell.
            mesh.Floor(new Vector3(more / 2, 0, Half + reach / 2), new Vector2(Size + more, reach), Blend(x, y, 0.5f));
        }
        return mesh.ToMesh();
    }

    /// <summary>
    /// Adds broad and fine noise, then stretches it about 0.5 so that flat areas of both extremes
    /// appear: a sum of 0.6 becomes 0.76, and 0.7 becomes 1.02, which is cut to 1.
    /// </summary>
    static float Mottle(float x, float y) =>
        Mathf.Clamp01((Noise.Perlin(x * 0.13f + 40, y * 0.13f + 40) * 0.6f + Noise.Perlin(x * 0.55f + 90,
            y * 0.55f + 90) * 0.4f - 0.5f) * 2.6f + 0.5f);

    /// <summary>
    /// The near colour lies along the edge at z and the far colour along z + depth.
    /// </summary>
    static void Patch(MeshBuilder mesh, float x, float z, float width, float depth, Color near, Color far, float lift = 0) =>
        mesh.Quad(new(x, lift, z), new(x, lift, z + depth), new(x + width, lift, z + depth), new(x + width, lift, z), near, far, far, near);

    static void DrawStairs(MeshBuilder mesh, Side rise)
    {
        using var scope = mesh.At(Vector3.Zero, rise.Yaw());
        for (var step = 0; step < StepsToACell; step++)
        {
            // Each step is a full box from the floor up. The heights are 0.15, 0.4, 0.65 and 0.9
            // of the raised height, so the top step stays a little below the upper floor.
            var size = new Vector3(Size, CellData.RaisedHeight * (step + 0.6f) / StepsToACell, Size / StepsToACell);
            mesh.BoxOn(new Vector3(0, 0, (step + 0.5f) * size.Z - Half), size, Concrete.Shade(0.75f), Concrete.Shade(1 + step * 0.03f));
        }
    }

    /// <summary>The height of a cell's ground, or of its water.</summary>
    public float LevelOf(int x, int y) => layout.FloorAt(x, y) - (layout[x, y].Surface.Pattern == Patterns.Water ? WaterDepth : 0);

    /// <summary>A cell's colour between the two of its surface, under whatever snow lies there.</summary>
    public Color Blend(int x, int y, float mix) => Color.Lerp(
        Color.Lerp(layout[x, y].Surface.Color, layout[x, y].Surface.Second, mix),
        PropPainter.Snow.Shade(1 - 0.1f * mix),
        layout.SnowAt(x, y));

    /// <summary>The colour at a corner of a cell, shared by all the soft ground that meets there.</summary>
    Color Corner(int x, int y, int right, int up)
    {
        // Sampled at the corner's own coordinates, so the cells that meet there get the same
        // value.
        var mix = Mottle(x + right, y + up);
        if (layout[x, y].Surface.Pattern != Patterns.Soft)
            return Blend(x, y, mix);
        var (color, count) = (Color.Black, 0);
        for (var i = 0; i < 4; i++)
        {
            // Visits the four cells round the corner. For right and up of 1 these are (x+1, y+1),
            // (x, y+1), (x+1, y) and (x, y).
            var (otherX, otherY) = (x + right - i % 2, y + up - i / 2);
            if (layout[otherX, otherY].Surface.Pattern == Patterns.Soft)
                color = Color.Lerp(color, Blend(otherX, otherY, mix), 1f / ++count);
        }
        return color;
    }

    void DrawSurface(MeshBuilder mesh, int x, int y)
    {
        switch (layout[x, y].Surface.Pattern)
        {
            case Patterns.Slabs:
                // The joints are a bed showing between the slabs: one quad under them, rather than four strips over them.
                var bed = Blend(x, y, 1).Shade(0.84f);
                Patch(mesh, 0, 0, Size, Size, bed, bed, -JointDepth);
                DrawTiles(mesh, x, y, 2, 2, (i, j) => Noise.Hash(i, j) * 0.6f + Mottle(i / 2f, j / 2f) * 0.4f, bevel: 1, Joint);
                break;
            case Patterns.Cobbles:
                // Reached by cobbles under snow; bare ones were left to DrawStones.
                DrawTiles(mesh, x, y, StoneSheet.Across, StoneSheet.Deep, Noise.Hash, StoneSheet.Bevel);
                break;
            case Patterns.Checker:
                // The tile numbers run on across cells, so the pattern alternates over cell
                // borders even with an odd 3 tiles to a cell.
                DrawTiles(mesh, x, y, 3, 3, (i, j) => ((i + j) & 1) * 0.9f + Noise.Hash(i, j) * 0.1f, bevel: 1);
                break;
            case Patterns.Boards:
                // Halving the number makes two neighbouring cells share a board. The odd 7 shifts
                // every other row by a cell: in row 0 cells 0 and 1 match, in row 1 cells 1 and 2
                // do.
                DrawTiles(mesh, x, y, 1, 5, (i, j) => Noise.Hash((i + j * 7) >> 1, j), bevel: 0.88f);
                break;
            case Patterns.Soft:
                DrawFacets(mesh, x, y);
                break;
            default:
                mesh.Quad(Vector3.Zero, new(0, 0, Size), new(Size, 0, Size), new(Size, 0, 0),
                    Corner(x, y, 0, 0), Corner(x, y, 0, 1), Corner(x, y, 1, 1), Corner(x, y, 1, 0));
                break;
        }
    }

    /// <param name="joint">How much of each tile's near edges is left open.</param>
    void DrawTiles(MeshBuilder mesh, int x, int y, int across, int deep, Func<int, int, float> mix, float bevel, float joint = 0)
    {
        var (width, depth) = (Size / across, Size / deep);
        for (var i = 0; i < across * deep; i++)
        {
            var (column, row) = (i % across, i / across);
            // Numbers the tile over the whole ground and not within its cell, so patterns don't
            // repeat from cell to cell.
            var color = Blend(x, y, mix(x * across + column, y * deep + row));
            // The joint is taken off the near edges alone; the far edges are bordered by the
            // joints of the next tiles. A bevel of 1 leaves the tile one flat colour.
            Patch(mesh, column * width + joint, row * depth + joint, width - joint, depth - joint, color.Shade(bevel), color);
        }
    }

    void DrawFacets(MeshBuilder mesh, int x, int y)
    {
        ReadOnlySpan<Vector3> corners = [Vector3.Zero, new(0, 0, Size), new(Size, 0, Size), new(Size, 0, 0)];
        ReadOnlySpan<Color> colors = [Corner(x, y, 0, 0), Corner(x, y, 0, 1), Corner(x, y, 1, 1), Corner(x, y, 1, 0)];
        // Lies 0.3 to 1.1 from the cell's corner on both axes. It must stay inside the cell, or
        // the four triangles would fold over each other.
        var middle = new Vector3(0.3f + 0.8f * Noise.Hash(x, y + 500), 0, 0.3f + 0.8f * Noise.Hash(x + 500, y));
        var own = Color.Lerp(Color.Lerp(colors[0], colors[2], 0.5f), Blend(x, y, Mottle(x + 0.5f, y + 0.5f)), 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // Each triangle is lightened or darkened by up to 2.5 percent as a whole, which makes
            // the facets stand out.
            var (next, shade) = ((i + 1) % 4, 0.975f + 0.05f * Noise.Hash(x * 4 + i, y));
            mesh.Face([corners[i], corners[next], middle], [colors[i].Shade(shade), colors[next].Shade(shade), own.Shade(shade)], []);
        }
    }

    /// <summary>The face of a floor that is higher than its neighbour, or the kerb along a road.</summary>
    void DrawRim(MeshBuilder mesh, int x, int y, Side side)
    {
        var (nextX, nextY) = side.Of(x, y);
        var own = layout[x, y];
        var next = layout[nextX, nextY];
        // Both cells of a pair come by here, and the drop is positive for the higher one, which
        // draws the face.
        var drop = LevelOf(x, y) - LevelOf(nextX, nextY);
        var kerb = next.Surface.HasKerb && !own.Surface.HasKerb && own.Surface.Pattern is Patterns.Slabs or Patterns.Cobbles
            && own.Room is null;
        // A kerb needs level ground; where this cell is lower, the neighbour draws the rim
        // instead.
        if (drop <= 0 && !(kerb && drop == 0))
            return;
        using var scope = mesh.At(Vector3.Zero, side.Yaw());
        var stone = Color.Lerp(Concrete.Shade(1.12f + 0.1f * Noise.Hash(x, y)), PropPainter.Snow, layout.SnowAt(x, y));
        if (drop > 0)
        {
            var face = own.Surface.Pattern == Patterns.Soft ? Color.Hex(0x6B513A) : Color.Lerp(Concrete, own.Surface.Second, 0.5f);
            mesh.Quad(new(-Half, -drop, Half), new(Half, -drop, Half), new(Half, 0, Half), new(-Half, 0, Half), face.Shade(0.6f),
                face.Shade(0.6f), face, face);
        }
        // The edging reaches from 0.19 inside the cell's edge to 0.01 beyond it, so it stands just
        // proud of the face below. It is 0.02 high above a drop and 0.07 as a kerb, and is left
        // out towards stairs, where it would lie across the way.
        if (own.Surface.Pattern != Patterns.Soft && next.Height != CellHeights.Stairs)
            mesh.BoxOn(new Vector3(0, 0, Half - 0.09f), new Vector3(Size - 0.02f, drop > 0 ? 0.02f : 0.07f, 0.2f),
                stone.Shade(0.75f), stone);
    }

    void DrawLitter(MeshBuilder mesh, int x, int y)
    {
        // Counts the noise values used so far in this cell, so that each call of Next gives
        // another one.
        var draw = 0;
        foreach (var (piece, density) in layout[x, y].Surface.Litter)
        {
            // Litter gathers in drifts.
            for (var left = density * 2 * Mottle(x + 70 * draw, y + 33); left > Next(); left--)
            {
                // Scales and turns the piece about its own origin before moving it; in another
                // order the turn would swing it away from its spot.
                var pose = Matrix4x4.CreateScale(0.7f + 0.5f * Next()) * Matrix4x4.CreateRotationY(Next() * MathF.Tau)
                    * Matrix4x4.CreateTranslation(Next() - 0.5f, 0.004f * Next(), Next() - 0.5f);
                mesh.Append(piece.GetMesh(piece.Colors[(int)(Next() * 997) % piece.Colors.Length]), pose);
            }
        }

        // Neighbouring cells start 61 values apart, so their litter differs. An added or moved
        // call changes everything drawn after it in the cell.
        float Next() => Noise.Hash(x * 61 + draw++, y);
    }
}
