/*
 * Places props on the land and blocks the cells under them. ReadProp reads the options into a
 * PropOrder and either puts the pieces at once or queues a scatter, which the parameterless
 * Scatter runs later. Both ways end in Put, which chooses side, colour and position, has Occupy
 * check and block the cells, and stores the placement as a scene node or as plain scenery. It also
 * notes the prop in propsByCell, which error messages and the search for lootable objects rely on.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    /// <summary>
    /// Filled by ReadProp and run by Scatter(). Running does not empty the list, so a second run
    /// would scatter everything again.
    /// </summary>
    readonly List<Action> scatters = [];

    /// <summary>The prop on each cell: the one that blocks it, or else the last put there.</summary>
    readonly Dictionary<(int X, int Y), Placement> propsByCell = [];

    void ReadProp(Statement statement)
    {
        // Names divided by '/' are alternatives, and one is drawn for each prop put down.
        var pieces = statement.Word("a prop").Split('/').Select(kit.Props.Get).ToArray();
        var order = new PropOrder(statement, kit);
        // One stream serves all places of the statement, queued scatters included, so a change in
        // the number or order of draws changes every later prop of the statement.
        var random = new RandomStream(statement.Seed);
        var count = statement.Int("scatter");
        foreach (var place in statement.Places())
        {
            if (count is not null)
            {
                // The count is for each place: scatter=5 on two places asks for up to ten props.
                scatters.Add(() => Scatter(pieces, place, count.Value, order, random));
                continue;
            }
            // Props are spaced by the footprint of the first piece. A piece 2 wide and 1 deep that
            // faces south, on an area 6 wide, starts at offsets 0, 2 and 4. With a step other than
            // 1, every cell that the place yields gets its own prop.
            var (width, depth) = Footprint(pieces[0], 0, 0, place.Facing ?? Side.South) is var one && place.Step == 1
                ? (one.Width, one.Depth)
                : (1, 1);

            // An unbroken row, such as a counter, is all of one colour.
            var row = place.Step == 1 && pieces is [{ IsWild: false, Size: (1, 1) } only] ? ColorAt(only, place.X, place.Y) : (Color?)null;
            foreach (var (x, y) in place.Cells().Where(cell => (cell.X - place.X) % width == 0 && (cell.Y - place.Y) % depth == 0))
                Put(random.Pick(pieces), x, y, place.Facing, place.Nudge, order, row);
        }
    }

    /// <summary>Scattered props come last and take only what room is left.</summary>
    void Scatter() => scatters.ForEach(scatter => scatter());

    void Scatter(Piece[] pieces, Place place, int count, PropOrder order, RandomStream random)
    {
        const int TriesForEach = 12;
        // The budget is fixed at the start: a count of 5 allows 60 tries. When it runs out, fewer
        // props are placed and no error is raised.
        for (var tries = count * TriesForEach; tries > 0 && count > 0; tries--)
        {
            var piece = random.Pick(pieces);
            // Only the corner cell is drawn from the area, so a larger piece can reach past its
            // far edge. HasRoom judges the cells that it really covers.
            var x = random.Range(place.X, place.Area.X2 + 1);
            var y = random.Range(place.Y, place.Area.Y2 + 1);
            var side = place.Facing ?? random.Pick(Sides.All);
            // The room of the place's first cell is the measure, so nothing spills into another
            // room or through a doorway into the open.
            if (!HasRoom(piece, Footprint(piece, x, y, side), Layout[place.X, place.Y].Room))
                continue;
            Put(piece, x, y, side, new Vector2(random.Range(-0.15f, 0.15f), random.Range(-0.15f, 0.15f)), order);
            count--;
        }
    }

    /// <summary>A blocking prop also keeps clear of other things by a cell, so that it never shuts a way.</summary>
    bool HasRoom(Piece piece, GridBounds area, Room? room) =>
        area.Cells().All(cell => Layout[cell.X, cell.Y] is var tile && tile.Room == room && tile.Height != CellHeights.Stairs
            && tile.Surface.Pattern != Surface.Patterns.Water
                && (!piece.IsWild || piece.Footing == Footing.Decor || tile.Surface.Pattern == Surface.Patterns.Soft))
        && area.Grown(piece.Footing == Footing.Decor ? 0 : 1).Cells().All(cell => !Layout[cell.X, cell.Y].IsTaken)
        && (piece.Footing == Footing.Decor || area.Cells().All(IsUnused));

    /// <summary>
    /// A cell outside the grid has no cell object and passes the first test. Inside, any content, a
    /// waypoint, a fence or an edge type other than None, even a drop, rules it out.
    /// </summary>
    bool IsUnused((int X, int Y) cell) =>
        Grid.GetCellBy2DCoords(cell.X, cell.Y) is not { Content: not CellContent.None } && !waypoints.Contains(cell)
        && Sides.All.All(side => side.EdgeOf(cell.X, cell.Y) is var edge && !Layout.Fences.ContainsKey(edge)
            && Grid.GetEdgeType(Grid.GetEdgeIndex(edge)) == EdgeTypes.None);

    /// <summary>
    /// The colour depends on the cell and not on the random stream, so it stays the same when other
    /// props change. A hash of 0.5 with 4 colours gives 498 % 4, which is colour 2.
    /// </summary>
    static Color ColorAt(Piece piece, int x, int y) => piece.Colors[(int)(Noise.Hash(x * 5, y * 11 + 1) * 997) % piece.Colors.Length];

    /// <summary>
    /// The given cell is the lowest corner, and facing east or west swaps width and depth. A piece
    /// 3 wide and 1 deep at 4,7 covers 4 to 6 in X when it faces north, and 7 to 9 in Y when it
    /// faces east.
    /// </summary>
    static GridBounds Footprint(Piece piece, int x, int y, Side side) => side is Side.North or Side.South
        ? new GridBounds(x, y, x + piece.Size.Width - 1, y + piece.Size.Depth - 1)
        : new GridBounds(x, y, x + piece.Size.Depth - 1, y + piece.Size.Width - 1);

    /// <summary>A prop that is not told where to face turns its back on a wall, or else looks south.</summary>
    Side AwayFromWall(int x, int y) => Sides.All.Cast<Side?>()
        .FirstOrDefault(side => Layout.Walls.ContainsKey(side!.Value.EdgeOf(x, y)))?.Opposite() ?? Side.South;

    Placement Put(Piece piece, int x, int y, Side? facing, Vector2 nudge, PropOrder order, Color? usual = null)
    {
        var side = facing ?? AwayFromWall(x, y);
        var area = Footprint(piece, x, y, side);
        // The statement's 'cover' goes before the piece's own footing. Occupy can throw, so it
        // runs before the placement is stored anywhere.
        if ((order.Footing ?? piece.Footing) is not Footing.Decor and var footing)
            Occupy(piece, area, footing, order.Toggle);

        // Gives a wild piece its own turn and size from its cell. A luck of 0.25 adds 900 degrees,
        // which is a half turn after two full ones, and scales by 0.925.
        var luck = Noise.Hash(x * 7 + 3, y * 13 + piece.Name.Length);
        var position = area.Center
            + new Vector3(nudge.X * CellData.CellSize, Layout.FloorAt(x, y) + order.Lift, nudge.Y * CellData.CellSize);
        var color = order.Color ?? usual ?? ColorAt(piece, x, y);
        var placement = new Placement(piece, position, side.Yaw() + order.Turn + (piece.IsWild ? luck * 3600 : 0), color)
        {
            Scale = order.Scale * (piece.IsWild ? 0.85f + 0.3f * luck : 1),
            Name = order.Name,
            IsHidden = order.IsHidden,
            IsOnRoof = order.IsOnRoof,
            CastsRoomShadow = order.CastsRoomShadow,
        };
        // NodeNamed searches nodes, and a room shadow is a component of one, so these props cannot
        // be plain scenery.
        if (order.Name is not null || order.CastsRoomShadow)
            AddNode(placement);
        else
            Layout.Props.Add(placement);
        // Decor does not displace the entry of a taken cell, so a lamp put on a desk leaves the
        // desk as the prop to search.
        foreach (var cell in area.Cells().Where(cell => piece.Footing != Footing.Decor || !Layout[cell.X, cell.Y].IsTaken))
            propsByCell[cell] = placement;
        return placement;
    }

    void Occupy(Piece piece, GridBounds area, Footing footing, int? toggle)
    {
        // All cells are checked before any is blocked, so a prop that is refused leaves the grid
        // unchanged.
        foreach (var (x, y) in area.Cells())
        {
            // Water may already be taken, since FinishTerrain blocks it, and that does not count
            // as an overlap.
            if (Layout[x, y].IsTaken && Layout[x, y].Surface.Pattern != Surface.Patterns.Water)
                throw new StatementException(
                    $"The {piece.Name} overlaps {propsByCell.GetValueOrDefault((x, y))?.Piece.Name ?? "a building"} at {x},{y}.");
            foreach (var side in Sides.All)
            {
                // A wall is refused only between two cells of the prop, so a prop may stand
                // against one. A door is refused on any side of any cell.
                var edge = side.EdgeOf(x, y);
                if (area.IsInside(side.Of(x, y).X, side.Of(x, y).Y) && Layout.Walls.ContainsKey(edge))
                    throw new StatementException($"The {piece.Name} goes through the wall at {InLevelTerms(edge)}.");
                if (Grid.GetEdgeType(Grid.GetEdgeIndex(edge)).IsDoor())
                    throw new StatementException($"The {piece.Name} blocks the door at {InLevelTerms(edge)}.");
            }
        }

        foreach (var (x, y) in area.Cells())
            Block(x, y, toggle);
        var cover = footing switch { Footing.Half => EdgeTypes.LowBlockage, Footing.Full => EdgeTypes.HighBlockage, _ => EdgeTypes.None };
        foreach (var (x, y, side) in new Place(area, default, [], 1).Border())
        {
            var present = Grid.GetEdgeType(Grid.GetEdgeIndex(side.EdgeOf(x, y)));
            // Cover fills open edges and drops, and without a toggle it also replaces low cover. A
            // full prop beside a half one raises their shared edge to high, while the reverse
            // order leaves it high. Walls and doors stay as they are.
            if (cover != EdgeTypes.None
                && (present is EdgeTypes.None or EdgeTypes.Drop || (present == EdgeTypes.LowBlockage && toggle is null)))
                SetEdge(side.EdgeOf(x, y), cover, toggle);
        }
    }

    void Block(int x, int y, int? toggle)
    {
        if (Layout.Land.IsInside(x, y))
            Layout[x, y].IsTaken = true;
        Grid.ChangeCellStatus(x, y, isPassable: false);
        if (toggle is not { } group)
            return;
        // The two lists run in parallel, with the group at the same position as its cell, so they
        // must grow together.
        Grid.CellsToBeToggled.Add(Grid.GetCellIndex(CellAt(x, y)));
        Grid.CellsToBeToggledIds.Add(group);
    }

    Node AddNode(Placement placement)
    {
        var node = placement.Piece.CreateNode(placement.Color);
        (node.Name, node.Active) = (placement.Name ?? node.Name, !placement.IsHidden);
        node.LocalPosition = placement.Position;
        node.LocalScale = new Vector3(placement.Scale);
        node.Yaw = placement.Yaw;
        if (placement.CastsRoomShadow)
            node.Add(new TacticsRoomShadow { ShowsThrough = false });
        // The entry in nodes lets ObjectOn reuse this node and not build a second one for the same
        // placement.
        return nodes[placement] = level.Objects.AddChild(node);
    }

    /// <summary>The options of a statement that places props.</summary>
    sealed class PropOrder(Statement statement, Kit kit)
    {
        /// <summary>
        /// Each option is read once, when the order is made. A null colour, toggle or footing means
        /// not given, and Put then falls back on the piece.
        /// </summary>
        public Color? Color { get; } = statement.Text("color") is { } color ? kit.ToColor(color) : null;
        public string? Name { get; } = statement.Text("name");
        public int? Toggle { get; } = statement.Int("toggle");
        public Footing? Footing { get; } = statement.Choice<Footing>("cover");
        public float Turn { get; } = statement.Float("turn") ?? 0;
        public float Lift { get; } = statement.Float("up") ?? 0;
        public float Scale { get; } = statement.Float("scale") ?? 1;
        public bool IsHidden { get; } = statement.Flag("hidden");
        public bool IsOnRoof { get; } = statement.Flag("roof");

        /// <summary>It casts a shadow from its room's lamp, and so is a node of its own.</summary>
        public bool CastsRoomShadow { get; } = statement.Flag("shadow");
    }
}
