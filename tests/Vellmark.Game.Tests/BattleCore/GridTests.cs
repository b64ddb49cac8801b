/*
 * Checks movement and lines of sight on the battle grid: step costs, neighbours, path searches,
 * cost maps, smoothed curves, ray casts and the search for doors. Most tests parse a small text
 * map through Grid, while the randomised ones fill a bare BattleGrid from a seeded RandomStream,
 * so a failing seed can be replayed. PathFinder and PathfinderCostMap are held against a simple
 * reference search, and the ray caster's Walk against its own RayCast.
 */
using CsCheck;

namespace Vellmark.Tests.BattleCore;

public sealed class GridTests : IDisposable
{
    readonly World world = new();
    /// <summary>
    /// Output buffer for the searches. The limited-path test reuses it and expects its count to
    /// match the latest search alone, so a search has to replace the old contents.
    /// </summary>
    readonly List<CellData> path = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts the size line in front, so the callers give only the sections that matter on a map of
    /// 12 columns and 10 rows.
    /// </summary>
    static BattleGrid Grid(string sections) => LevelLoader.Parse("size: 12x10\n" + sections).Grid;

    /// <summary>
    /// A straight step costs 1.4 and a diagonal 1.4 * √2 = 1.9799. A wall or raised cell beside the
    /// diagonal forces two straight steps, 2.8. A cost of 0 means that no path was found. Stairs
    /// facing north cannot be entered from the west, so the way leads round by 2,1 and 3,1 to their
    /// foot: three straight steps, 4.2.
    /// </summary>
    [Theory]
    [InlineData("", 3, 3, 1.9799f)]
    [InlineData("walls: brick 3,3s", 3, 3, 2.8f)]
    [InlineData("walls: low-wall 0,2:11,2n", 2, 3, 2.8f)]
    [InlineData("walls: plank-fence 0,2:11,2n", 2, 3, 0)]
    [InlineData("heights: raised 3,2", 3, 3, 2.8f)]
    [InlineData("heights: raised 2,3", 2, 3, 1.4f)]
    [InlineData("heights: balcony 2,3", 2, 3, 0)]
    [InlineData("heights: stairs 3,2n", 3, 2, 4.2f)]
    public void EdgesAndHeightsDecideWhatAStepCosts(string sections, int x, int y, float cost) =>
        Assert.Equal(cost, new PathFinder(Grid(sections)).Search(2, 2, x, y, 99, false, path), 0.001f);

    // Stairs at 5,5 join the ground at their foot and a raised floor at their head, never their sides or a diagonal.
    [Theory]
    [InlineData('n', 0, 1)]
    [InlineData('e', 1, 0)]
    [InlineData('s', 0, -1)]
    [InlineData('w', -1, 0)]
    public void StairsRiseTheWayTheyFace(char side, int dx, int dy)
    {
        var grid = Grid($"heights: stairs 5,5{side}; raised {5 + dx},{5 + dy}");
        var (stairs, foot, head) = (grid[5, 5], grid[5 - dx, 5 - dy], grid[5 + dx, 5 + dy]);
        // Sorting false before true puts the foot first, so the comparison does not depend on the
        // order in which neighbours are returned.
        Assert.Equal([foot, head], grid.GetNeighbors(stairs).OrderBy(cell => cell == head));
        Assert.Contains(stairs, grid.GetNeighbors(foot));
        Assert.Contains(stairs, grid.GetNeighbors(head));

        var centre = stairs.PositionWorldSpace3D;
        // Samples the height half a cell behind the centre, at the centre and half a cell ahead,
        // measured in the direction the stairs face.
        Assert.Equal([0, 0.35f, 0.7f], new[] { -1, 0, 1 }.Select(along =>
            MathF.Round(stairs.GetExactHeight(centre.X + along * dx * CellData.CellSizeHalf, centre.Z + along * dy * CellData.CellSizeHalf), 3)));

        // Up the stairs: the foot's centre, where the stairs begin, their middle, where they end, the head's centre.
        var curve = new SmoothPath();
        curve.Initialize([foot, stairs, head], iterations: 0);
        Assert.Equal([0, 0, 0.35f, 0.7f, 0.7f], curve.GetNodes().Select(node => MathF.Round(node.Y, 3)));
        Assert.Equal([foot, null, stairs, null, head], Enumerable.Range(0, curve.Count).Select(curve.GetCellForIndex));
    }

    [Fact]
    public void SomeoneCarryingALoadCannotClimbThroughAnOpenedWindow()
    {
        // The wall spans the whole width, so the window is the only direct way between the two
        // rows.
        var grid = Grid("walls: brick 0,2:11,2n\nwindows: sash 2,2n");
        grid.OpenDoorOrWindow(grid.GetEdgeIndexBetweenCells(2, 2, 2, 3));
        Assert.Contains(grid[2, 3], grid.GetNeighbors(grid[2, 2]));
        // Neighbours depend on the abilities last given to the grid, so the same open window stops
        // being a link once jumping low cover is ruled out.
        grid.UpdateForCharacter(canJumpLowCover: false, canJumpOverFences: false);
        Assert.DoesNotContain(grid[2, 3], grid.GetNeighbors(grid[2, 2]));
    }

    [Fact]
    public void AToggleGroupComesBackAsItWasAuthored()
    {
        // A toggled prop starts switched off: its cell is passable and its edges are empty until
        // group 0 is turned on, which must restore cell, edge and neighbour links together.
        var grid = Grid("props: van 4,4 toggle=0");
        Assert.Equal((true, EdgeTypes.None), (grid[4, 4].IsPassable, grid.GetEdgeBetweenCells(3, 4, 4, 4)));
        grid.TurnOnToggledCellsAndEdges(0, updateCellRelationships: true);
        Assert.Equal((false, EdgeTypes.HighBlockage), (grid[4, 4].IsPassable, grid.GetEdgeBetweenCells(3, 4, 4, 4)));
        Assert.DoesNotContain(grid[4, 4], grid.GetNeighbors(grid[3, 4]));
    }

    [Fact]
    public void BothSearchesAgreeWithPlainDijkstra() => Gen.Int.Sample(seed =>
    {
        var (grid, random) = (new BattleGrid(9, 9), new RandomStream(seed));
        for (var i = 0; i < 50; i++)
            grid.Edges[random.Range(0, grid.Edges.Length)] = random.Pick(Enum.GetValues<EdgeTypes>());
        // The same cell may be picked twice, so up to eight cells are closed.
        for (var i = 0; i < 8; i++)
            random.Pick(grid.Cells).IsPassable = false;
        // Comes after the raw writes to edges and cells and before anything asks for neighbours,
        // so the reference and both searches work on the same finished grid.
        grid.Prepare();

        var costs = new Dictionary<CellData, float>();
        var open = new PriorityQueue<CellData, float>([(grid[4, 4], 0f)]);
        while (open.TryDequeue(out var cell, out var cost))
        {
            // The queue hands out the cheapest entry first, so the first cost stored for a cell is
            // its final one. Later entries for that cell fail TryAdd and are not expanded, which
            // also ends the loop.
            if (costs.TryAdd(cell, cost))
                open.EnqueueRange(grid.GetNeighbors(cell).Select(next => (next, cost + grid.Cost(cell, next))));
        }

        var (finder, map) = (new PathFinder(grid), new PathfinderCostMap(grid));
        map.Search(4, 4, 6);
        foreach (var goal in grid.Cells)
        {
            // The two report an unreachable cell differently: PathFinder returns 0 and the cost
            // map holds float.MaxValue, hence the two defaults.
            Assert.Equal(costs.GetValueOrDefault(goal), finder.Search(grid[4, 4], goal, 999, false, []), 0.001f);
            // The map is a square around its centre, so its index is position - 4 + 6, or position
            // + 2. Cell 0 lies at index 2 and cell 8 at index 10, inside the square.
            Assert.Equal(costs.GetValueOrDefault(goal, float.MaxValue), map.CostMap[goal.PositionX + 2, goal.PositionY + 2], 0.001f);
        }
    }, iter: 200);

    [Fact]
    public void ALimitedPathKeepsItsFullLengthAndNeverEndsOnStairs()
    {
        var finder = new PathFinder(Grid("heights: raised 0,5:11,9; stairs 0,4:11,4n"));
        // The path includes its start cell, so a range of 3 returns 3 and lists 4 cells.
        for (var range = 1; range <= 11; range++)
            Assert.Equal((range, range + 1), (finder.SearchLimitedPath(0, 0, 11, 0, range, path), path.Count));
        // Four steps north would end at 0,4, which is a stair cell, so the path is cut back to row
        // 3.
        finder.SearchLimitedPath(0, 0, 0, 9, 4, path);
        Assert.Equal(3, path[^1].PositionY);
    }

    [Fact]
    public void AnOccupiedGoalIsApproachedAndLeftOut()
    {
        // The cost of 2.8 covers both steps, including the one into the blocked goal, though the
        // path stops at 3,2.
        Assert.Equal(2.8f, new PathFinder(Grid("zones: blocked 4,2")).Search(2, 2, 4, 2, 6, pathToOccupiedCell: true, path), 0.001f);
        Assert.Equal("2:2 3:2", string.Join(' ', path));
    }

    [Fact]
    public void ACostMapOfRangeZeroHoldsItsCentre()
    {
        var map = new PathfinderCostMap(Grid(""));
        // With range 0 the map shrinks to one entry, so the centre 3,3 is found at index 0,0.
        map.Search(3, 3, 0);
        Assert.Equal(0, map.CostMap[0, 0]);
    }

    [Fact]
    public void ASmoothedCornerIsMarkedOnceInItsMiddle()
    {
        var (grid, curve) = (Grid(""), new SmoothPath());
        // Smoothing turns three cells into seven nodes. The corner cell belongs only to the middle
        // one, at index 3, so a walker is told of it once.
        curve.Initialize([grid[0, 0], grid[1, 0], grid[1, 1]], iterations: 2);
        Assert.Equal([grid[0, 0], null, null, grid[1, 0], null, null, grid[1, 1]],
            Enumerable.Range(0, curve.Count).Select(curve.GetCellForIndex));
        // The two straight steps add up to 2.8; cutting the corner must make the curve shorter,
        // but not by much.
        Assert.InRange(curve.Distance, 2.4f, 2.7f);
    }

    /// <summary>
    /// A diagonal ray through a corner can pass by either of two cells and is stopped only when
    /// both ways are barred. From 2,2 to 3,3, a wall north of 2,2 leaves the way by 3,2 open;
    /// adding the east wall closes that too and gives a single hit, not two. The last two rows run
    /// along the top row and the last column.
    /// </summary>
    [Theory]
    [InlineData("brick 2,2n", 2, 2, 3, 3, 0)]
    [InlineData("brick 2,2ne", 2, 2, 3, 3, 1)]
    [InlineData("brick 3,3sw", 2, 2, 3, 3, 1)]
    [InlineData("brick 2,2:3,2n", 2, 2, 3, 3, 1)]
    [InlineData("brick 2,2ne", 3, 2, 2, 3, 0)]
    [InlineData("brick 3,2nw", 3, 2, 2, 3, 1)]
    [InlineData("brick 5,9w 8,9w", 0, 9, 11, 9, 2)]
    [InlineData("brick 11,4n", 11, 9, 11, 0, 1)]
    public void ARayMeetsWhatBarsItsWayEvenAlongTheBorder(string walls, int x1, int y1, int x2, int y2, int count)
    {
        List<int> hits = [];
        new GridRayCaster(Grid($"walls: {walls}")).RayCast(x1, y1, x2, y2, hits);
        Assert.Equal(count, hits.Count);
    }

    [Fact]
    public void AWalkShowsTheRaysEdgesInOrderUntilItIsStopped() => Gen.Int.Sample(seed =>
    {
        var (grid, random) = (new BattleGrid(12, 12), new RandomStream(seed));
        for (var i = 0; i < 90; i++)
            grid.Edges[random.Range(0, grid.Edges.Length)] = random.Pick(Enum.GetValues<EdgeTypes>());
        var caster = new GridRayCaster(grid);
        var (all, open) = (new List<int>(), random.Range(0, 2) == 1);
        for (var ray = 0; ray < 40; ray++)
        {
            var (x1, y1, x2, y2) = (random.Range(0, 12), random.Range(0, 12), random.Range(0, 12), random.Range(0, 12));
            var reverse = random.Range(0, 2) == 1;
            caster.RayCast(x1, y1, x2, y2, all, includeLowCover: open, includeFences: !open, includeOpenDoors: open, reverse);
            // The stopping place may lie past the last edge, so walks that run to their end are
            // covered as well.
            var stop = random.Range(0, all.Count + 2);
            var shown = new Recorder([], stop);
            var finished = caster.Walk(x1, y1, x2, y2, ref shown, includeLowCover: open, includeFences: !open, includeOpenDoors: open, reverse);
            // The edge at which the visitor stops is still shown. With three edges and a stop of
            // 1, two are seen and Walk returns false; with a stop of 3, all three are seen and it
            // returns true.
            Assert.Equal(all.Take(stop + 1), shown.Edges);
            Assert.Equal(stop >= all.Count, finished);
        }
    });

    /// <summary>Notes the edges that it is shown, and stops at the one with the given place.</summary>
    readonly struct Recorder(List<int> edges, int stopAt) : GridRayCaster.IEdgeVisitor
    {
        public List<int> Edges => edges;

        /// <summary>
        /// The edge is added before the count is compared, so with stopAt 0 the first edge is
        /// recorded and refused.
        /// </summary>
        public bool Visit(int edge)
        {
            edges.Add(edge);
            return edges.Count <= stopAt;
        }
    }

    /// <summary>
    /// The door bars the way by 2,3 and the wall the way by 3,2. Only one edge is reported for the
    /// corner, and the priority flag decides which.
    /// </summary>
    [Theory]
    [InlineData(false, EdgeTypes.DoorOpen)]
    [InlineData(true, EdgeTypes.Wall)]
    public void AtACornerPriorityPicksTheEdge(bool reverse, EdgeTypes expected)
    {
        var (grid, hits) = (Grid("walls: brick 2,2:3,2n\ndoors: wood 2,2n open"), new List<int>());
        new GridRayCaster(grid).RayCast(2, 2, 3, 3, hits, reversePriority: reverse);
        Assert.Equal(expected, grid.Edges[Assert.Single(hits)]);
    }

    // The sweep for doors within a sidestep reaches past the grid's border from a cell on it: edges with no cell on
    // either side are passed over rather than failing the sweep.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void DoorsBesideTheBorderAreFoundWithoutFailing(int x, int y)
    {
        var grid = new BattleGrid(4, 4);
        // Places the door on a side of the tested cell: the east side of 0,0 or the west side of
        // 3,3.
        var door = grid.GetEdgeIndex(x == 0 ? 1 : 3, y, EdgeDirection.W);
        grid.Edges[door] = EdgeTypes.DoorClosed;
        grid.Prepare();
        Assert.Equal([door], grid.GetClosedWindowDoorEdgeIndexesAroundCellExtendedRange(x, y));
        Assert.Equal(door, grid.GetClosedWindowDoorEdgeIndexAroundCell(x, y));
    }
}
