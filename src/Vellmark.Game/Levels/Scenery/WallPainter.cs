/*
 * Draws walls one cell edge at a time, in a local frame where X runs along the wall, Y starts at
 * the edge's floor and +Z faces the owning cell. Draw cuts a wall into solid rectangles around its
 * opening and gives each a front, a back and any open ends. DrawFace fills a rectangle with a base
 * strip and rows of the material's pattern through DrawCourse and Panel. RoofPainter also calls
 * DrawFace and uses Height as its storey height, so changes here alter upper floors too.
 */
using static Vellmark.Levels.WallMaterial;

namespace Vellmark.Levels;

/// <summary>Draws walls with their thickness, their dark cut tops and the holes for doors and windows.</summary>
public sealed class WallPainter(LevelLayout layout)
{
    public const float Height = 2.4f;
    /// <summary>
    /// Walls reach this far to both sides of the cell edge, and RoofPainter moves upper floors and
    /// gables out by the same amount.
    /// </summary>
    public const float HalfThickness = 0.11f;

    const float Half = CellData.CellSizeHalf;

    static Color CutTop => Color.Hex(0x222C3C);

    /// <summary>Draws a rectangle of wall that faces +Z, from its lower left to its upper right corner.</summary>
    public static void DrawFace(MeshBuilder mesh, WallMaterial material, Vector2 low, Vector2 high, int seed)
    {
        // The base is measured from local height 0, not from the rectangle's own foot. A piece
        // over a door, from 2.08 up, therefore gets no strip when the base is lower than that.
        var foot = Math.Clamp(material.BaseHeight, low.Y, high.Y);
        if (foot > low.Y)
            Panel(mesh, low, high with { Y = foot }, material.Base.Shade(0.8f), material.Base);
        // A course of 99 is taller than any wall, so patterns without rows are drawn in one piece
        // above the floor.
        var course = material.Pattern switch { Patterns.Bricks => 0.2f, Patterns.Boards => 0.3f, Patterns.Blocks => 0.48f, _ => 99 };
        // Rows are counted from height 0, so they line up across the pieces around an opening.
        // Bricks above a base of 0.3 start in row 1, cut to 0.3 to 0.4. The 0.001 stops rounding
        // from adding a sliver at the top.
        for (var row = Mathf.FloorToInt(foot / course); row * course < high.Y - 0.001f; row++)
        {
            var bottom = low with { Y = MathF.Max(foot, row * course) };
            var top = high with { Y = MathF.Min(high.Y, (row + 1) * course) };
            DrawCourse(mesh, material, bottom, top, row, seed);
        }
    }

    /// <summary>
    /// The corners run counter-clockwise as seen from +Z. A small z lifts a panel off the one
    /// behind it.
    /// </summary>
    public static void Panel(MeshBuilder mesh, Vector2 low, Vector2 high, Color lower, Color upper, float z = 0) =>
        mesh.Quad(new(low, z), new(high.X, low.Y, z), new(high, z), new(low.X, high.Y, z), lower, lower, upper, upper);

    public void Draw(MeshBuilder mesh, EdgePosition edge)
    {
        // The edge must have an entry in layout.Walls.
        var wall = layout.Walls[edge];
        using var scope = AtEdge(mesh, edge, layout.FloorAt(edge));

        // A wall that ends reaches into the corner, stopping just short of the face of the wall it meets.
        var (dx, dy) = edge.Direction == EdgeDirection.S ? (1, 0) : (0, -1);
        // Local +X follows rising x on an S edge but falling y on a W edge, because of the quarter
        // turn. The neighbour looked up at each end depends on that.
        var left = -Half - (layout.Walls.ContainsKey(edge.Shifted(-dx, -dy)) ? 0 : HalfThickness - 0.003f);
        var right = Half + (layout.Walls.ContainsKey(edge.Shifted(dx, dy)) ? 0 : HalfThickness - 0.003f);
        // Where the cells beside the wall differ in height, the foot goes down to the lower floor,
        // but by no more than RaisedHeight.
        var foot = MathF.Max(LowerFloor(edge) - layout.FloorAt(edge), -CellData.RaisedHeight);
        mesh.Floor(new Vector3((left + right) / 2, Height, 0), new Vector2(right - left, 2 * HalfThickness), CutTop);
        if (wall.Opening == WallSection.Openings.None)
        {
            Solid(left, right, foot, Height);
            return;
        }

        // A door is 1.2 wide and 2.08 high. A window is 1.1 wide and open from 0.85 to 2.0.
        var (halfWidth, sill, lintel) = wall.Opening == WallSection.Openings.Door ? (0.6f, 0f, 2.08f) : (0.55f, 0.85f, 2.0f);
        Solid(left, -halfWidth, foot, Height);
        Solid(halfWidth, right, foot, Height);
        Solid(-halfWidth, halfWidth, lintel, Height);
        // A door's sill is at 0, so this fills the gap below it only where the foot lies lower
        // than the floor.
        if (sill > foot)
            Solid(-halfWidth, halfWidth, foot, sill);

        void Solid(float x1, float x2, float y1, float y2)
        {
            var seed = edge.X * 131 + edge.Y * 17;
            using (mesh.At(Vector3.UnitZ * HalfThickness))
                DrawFace(mesh, wall.Owner, new(x1, y1), new(x2, y2), seed);
            // The half turn mirrors X, so the range is negated and swapped: a piece from -1 to
            // -0.6 becomes 0.6 to 1.
            using (mesh.At(-Vector3.UnitZ * HalfThickness, 180))
                DrawFace(mesh, wall.Other, new(-x2, y1), new(-x1, y2), seed);
            var end = wall.Other.Color.Shade(0.85f);
            foreach (var (x, yaw) in (ReadOnlySpan<(float, float)>)[(x1, -90), (x2, 90)])
            {
                // An end at exactly Half meets the next wall and stays hidden. The exact
                // comparison works because left and right are set to that very value when a wall
                // continues. Longer ends and the sides of openings get a panel.
                if (MathF.Abs(x) == Half)
                    continue;
                using (mesh.At(Vector3.UnitX * x, yaw))
                    Panel(mesh, new(-HalfThickness, y1), new(HalfThickness, y2), end, end);
            }
        }
    }

    public void DrawContactShade(MeshBuilder mesh, EdgePosition edge)
    {
        const float Reach = 0.7f;
        // A doorway gets no shade, not even along the wall beside its opening.
        if (layout.Walls[edge].Opening == WallSection.Openings.Door)
            return;
        var (dark, clear) = (PropPainter.ContactShade, PropPainter.ContactShade.WithAlpha(0));
        // Each side is laid at its own cell's floor, raised by 0.01 so that it does not flicker
        // against the ground.
        foreach (var (cell, yaw) in (ReadOnlySpan<((int X, int Y), float)>)[((edge.X, edge.Y), 0), (edge.OtherCell, 180)])
        {
            using var scope = AtEdge(mesh, edge, layout.FloorAt(cell.X, cell.Y) + 0.01f, yaw);
            mesh.Quad(new(-Half, 0, 0), new(-Half, 0, Reach), new(Half, 0, Reach), new(Half, 0, 0), dark, clear, clear, dark);
        }
    }

    /// <summary>Puts +Z towards the cell that owns the edge.</summary>
    static MeshBuilder.Scope AtEdge(MeshBuilder mesh, EdgePosition edge, float height, float turn = 0) =>
        mesh.At(edge.GetWorldPosition3D() with { Y = height }, (edge.Direction == EdgeDirection.W ? 90 : 0) + turn);

    static void DrawCourse(MeshBuilder mesh, WallMaterial material, Vector2 low, Vector2 high, int row, int seed)
    {
        var color = material.Color;
        switch (material.Pattern)
        {
            case Patterns.Plain:
                // The shade depends on height alone, from 0.86 at the floor to 1 at the top and
                // 0.93 at 1.2, so pieces at different heights join without a step. Parts below the
                // floor stay at 0.86.
                Panel(mesh, low, high, color.Shade(0.86f + 0.14f * Mathf.Clamp01(low.Y / Height)),
                    color.Shade(0.86f + 0.14f * Mathf.Clamp01(high.Y / Height)));
                break;
            case Patterns.Ribs:
                // Ribs are counted from x = 0 and cut to the rectangle: one starting at -0.6
                // begins with rib -4, whose span from -0.7 is clipped.
                for (var rib = Mathf.FloorToInt(low.X / 0.175f); rib * 0.175f < high.X; rib++)
                {
                    var shade = color.Shade((rib & 1) == 0 ? 1 : 0.85f);
                    Panel(mesh, low with { X = MathF.Max(low.X, rib * 0.175f) }, high with { X = MathF.Min(high.X, (rib + 1) * 0.175f) },
                        shade, shade);
                }
                break;
            default:
                Panel(mesh, low, high, color.Shade(material.Pattern == Patterns.Boards ? 1.03f : 0.88f),
                    color.Shade(material.Pattern == Patterns.Boards ? 0.84f : 1.02f));
                var length = material.Pattern == Patterns.Bricks ? 0.35f : 0.7f;
                // Picks the place of one odd stone per row, with odd rows shifted by half a
                // length. A hash of 0.6 in brick row 3 gives (2 - 2 + 0.5) * 0.35 = 0.175.
                var start = (Mathf.FloorToInt(Noise.Hash(seed, row) * 4) - 2 + (row & 1) * 0.5f) * length;
                var odd = color.Shade(0.76f + 0.44f * Noise.Hash(row, seed));
                // The odd stone is left out unless it fits whole, and it sits 0.003 in front of
                // the course.
                if (material.Pattern != Patterns.Boards && start >= low.X && start + length <= high.X)
                    Panel(mesh, low with { X = start }, high with { X = start + length }, odd, odd, 0.003f);
                break;
        }
    }

    float LowerFloor(EdgePosition edge) => MathF.Min(layout.FloorAt(edge.X, edge.Y), layout.FloorAt(edge.OtherCell.X, edge.OtherCell.Y));
}
