namespace Vellmark.BattleCore;

/// <summary>Collects the edges crossed by the line between two cell centres. One thread at a time may use an instance.</summary>
public sealed class GridRayCaster(BattleGrid grid)
{
    /// <summary>A crossing this close to a corner, in cells, goes through the corner.</summary>
    const double CornerTolerance = 0.01;

    /// <summary>A grid corner that the line passes through.</summary>
    readonly record struct Intersection(int X, int Y);

    /// <summary>Is shown each edge that a line crosses, and may stop the walk.</summary>
    public interface IEdgeVisitor
    {
        /// <returns>False to stop.</returns>
        bool Visit(int edge);
    }

    struct Collector(List<int> edges) : IEdgeVisitor
    {
        public readonly bool Visit(int edge)
        {
            edges.Add(edge);
            return true;
        }
    }

    readonly List<Intersection> intersectionHits = [];
    bool includeLowCover;
    bool includeFences;
    bool includeOpenDoors;

    /// <summary>Refills <paramref name="hitEdges"/>: crossings of columns, then of rows, then what the line meets at corners.</summary>
    /// <param name="reversePriority">At a corner, report the more solid edge of a pair instead of the more open one.</param>
    public void RayCast(int x1, int y1, int x2, int y2, List<int> hitEdges,
        bool includeLowCover = true, bool includeFences = true, bool includeOpenDoors = true, bool reversePriority = false)
    {
        hitEdges.Clear();
        var collector = new Collector(hitEdges);
        Walk(x1, y1, x2, y2, ref collector, includeLowCover, includeFences, includeOpenDoors, reversePriority);
    }

    /// <summary>
    /// Shows the visitor the edges that <see cref="RayCast"/> would collect, in the same order, until it says stop.
    /// </summary>
    /// <returns>False if the visitor stopped the walk.</returns>
    public bool Walk<TVisitor>(int x1, int y1, int x2, int y2, ref TVisitor visitor,
        bool includeLowCover = true, bool includeFences = true, bool includeOpenDoors = true, bool reversePriority = false)
        where TVisitor : struct, IEdgeVisitor
    {
        this.includeLowCover = includeLowCover;
        this.includeFences = includeFences;
        this.includeOpenDoors = includeOpenDoors;
        intersectionHits.Clear();

        for (var step = 0; step < Math.Abs(x2 - x1); step++)
        {
            var (column, y) = Cross(x1, x2, y1, y2, step);
            if (!IsCorner(y) && !Offer(grid.GetEdgeIndex(column, (int)Math.Round(y), EdgeDirection.W), ref visitor))
                return false;
        }
        for (var step = 0; step < Math.Abs(y2 - y1); step++)
        {
            var (row, x) = Cross(y1, y2, x1, x2, step);
            if (IsCorner(x))
                intersectionHits.Add(new((int)Math.Ceiling(x), row));
            else if (!Offer(grid.GetEdgeIndex((int)Math.Round(x), row, EdgeDirection.S), ref visitor))
                return false;
        }
        // Its sign tells which way the ray runs diagonally.
        var dxdy = (x2 - x1) * (y2 - y1);
        foreach (var (x, y) in intersectionHits)
        {
            if (!OfferCorner(x, y, rising: dxdy > 0, reversePriority, ref visitor))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The grid line met at a step along one axis, and where on the other axis. In cells, so that the border rows are exact.
    /// </summary>
    static (int Line, double Across) Cross(int from, int to, int acrossFrom, int acrossTo, int step) =>
        (to > from ? from + step + 1 : from - step, acrossFrom + (step + 0.5) * (acrossTo - acrossFrom) / Math.Abs(to - from));

    static bool IsCorner(double across) => Math.Abs(across - Math.Floor(across) - 0.5) < CornerTolerance;

    /// <summary>
    /// Whether two edges of a corner bar the line: a straight wall does, and an L round a cell that the line passes through.
    /// </summary>
    static bool Bars(EdgePosition a, EdgePosition b, bool rising) => a.Direction == b.Direction || (a.X == b.X == (a.Y == b.Y)) == rising;

    bool OfferCorner<TVisitor>(int x, int y, bool rising, bool reversePriority, ref TVisitor visitor)
        where TVisitor : struct, IEdgeVisitor
    {
        ReadOnlySpan<EdgePosition> edges =
            [new(x - 1, y, EdgeDirection.S), new(x, y, EdgeDirection.S), new(x, y, EdgeDirection.W), new(x, y - 1, EdgeDirection.W)];
        for (var i = 0; i < edges.Length; i++)
        {
            for (var j = i + 1; j < edges.Length; j++)
            {
                var (first, second) = (grid.GetEdgeIndex(edges[i]), grid.GetEdgeIndex(edges[j]));
                if (!Passes(first) || !Passes(second) || !Bars(edges[i], edges[j], rising))
                    continue;
                var lead = grid.Edges[first].GetPriority() - grid.Edges[second].GetPriority();
                if (!visitor.Visit((reversePriority ? lead > 0 : lead < 0) ? first : second))
                    return false;
            }
        }
        return true;
    }

    bool Offer<TVisitor>(int index, ref TVisitor visitor) where TVisitor : struct, IEdgeVisitor => !Passes(index) || visitor.Visit(index);

    bool Passes(int index) => grid.GetEdgeType(index) switch
    {
        EdgeTypes.None => false,
        EdgeTypes.DoorOpen => includeOpenDoors,
        EdgeTypes.LowFence or EdgeTypes.HighFence => includeFences,
        var kind => includeLowCover || kind.GetCover() != CoverTypes.Half,
    };
}
