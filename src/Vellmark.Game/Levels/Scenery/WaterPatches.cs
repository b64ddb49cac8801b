using static Vellmark.Levels.Surface;

namespace Vellmark.Levels;

/// <summary>Finds the level's patches of still water and gives each its own reflection of what stands near it.</summary>
public sealed class WaterPatches(LevelLayout layout, GroundPainter ground)
{
    /// <summary>
    /// The play view looks down at 40 degrees, so the image of a point lands 1.2 times its height in front of it: the
    /// tallest props and walls reach about nine cells across the water.
    /// </summary>
    const int Reach = 10;

    public IEnumerable<WaterReflection> Reflections(IReadOnlyList<(GridBounds Area, MeshRenderer Renderer)> standing)
    {
        var seen = new HashSet<(int X, int Y)>();
        foreach (var start in layout.Land.Cells())
        {
            if (!IsStill(start.X, start.Y) || !seen.Add(start))
                continue;
            var patch = Fill(start, seen);
            var bounds = patch.Aggregate(new GridBounds(start.X, start.Y, start.X, start.Y), (all, cell) => all.Including(cell.X, cell.Y))
                .Grown(Reach);
            yield return new WaterReflection
            {
                Cells = patch,
                Level = ground.LevelOf(start.X, start.Y),
                WaterColor = ground.Blend(start.X, start.Y, 0.5f),
                Scenery = [.. from stand in standing where Overlap(stand.Area, bounds) select stand.Renderer],
            };
        }
    }

    bool IsStill(int x, int y) => layout[x, y] is { Reflects: true, Surface.Pattern: Patterns.Water };

    /// <summary>The cells that join the first side by side and lie at its height.</summary>
    HashSet<(int X, int Y)> Fill((int X, int Y) first, HashSet<(int X, int Y)> seen)
    {
        var (patch, open, level) = (new HashSet<(int X, int Y)> { first }, new Stack<(int X, int Y)>([first]), layout.FloorAt(first.X, first.Y));
        while (open.TryPop(out var cell))
        {
            foreach (var side in Sides.All)
            {
                var next = side.Of(cell.X, cell.Y);
                if (layout.Land.IsInside(next.X, next.Y) && IsStill(next.X, next.Y) && layout.FloorAt(next.X, next.Y) == level && seen.Add(next))
                {
                    patch.Add(next);
                    open.Push(next);
                }
            }
        }
        return patch;
    }

    static bool Overlap(GridBounds a, GridBounds b) => a.X1 <= b.X2 && b.X1 <= a.X2 && a.Y1 <= b.Y2 && b.Y1 <= a.Y2;
}
