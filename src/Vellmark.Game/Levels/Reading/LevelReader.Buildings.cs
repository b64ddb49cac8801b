/*
 * Reads the statements for buildings, rooms, walls, doors and windows into two places at once: the
 * layout, which is drawn, and the grid, which the rules use. A room joins the building read last,
 * and FinishRooms later numbers the rooms and walls them in. Doors and windows are then cut into
 * walls that already stand, so they must come after these. Edges beyond the grid can be drawn, but
 * SetEdge gives them no rules.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    /// <summary>
    /// The first word decides, so no room can be named "block" or "building".
    /// </summary>
    void ReadRoom(Statement statement)
    {
        var name = statement.Word("'building', 'block' or the name of a room");
        if (name == "block")
        {
            var places = statement.Places();
            var model = ReadBuilding(statement, closed: true);
            // The model only lends its looks. Each place gets a Building of its own, since
            // AddBlock adds to its Areas and a shared one would gather them all.
            places.ForEach(place =>
                AddBlock(new Building(model.Outside, model.Inside, model.Roof, model.RoofColor) { Floors = model.Floors }, place.Area));
        }
        else if (name == "building")
        {
            Layout.Buildings.Add(ReadBuilding(statement, closed: false));
        }
        else
        {
            AddRoom(name, statement);
        }
    }

    Building ReadBuilding(Statement statement, bool closed)
    {
        var roof = statement.Choice<Building.Roofs>("roof") ?? Building.Roofs.Flat;
        // Without a colour a gable roof is slate and any other is felt.
        var color = kit.ToColor(statement.Text("color") ?? (roof == Building.Roofs.Gable ? "slate" : "felt"));
        return new Building(kit.ToWall(statement.Word("a wall")), kit.ToWall(statement.Text("inside") ?? "plaster"), roof, color)
        {
            // Floors are held to 1 to 9, so 0 becomes 1 and 12 becomes 9. The roof id is one more
            // than the number of roofed buildings so far: after two with roofs and one without,
            // the next gets 3. A building must therefore join Layout.Buildings before the next is
            // read, or both get the same id.
            Floors = Math.Clamp(statement.Int("floors") ?? 1, 1, 9),
            RoofId = closed || roof == Building.Roofs.None ? 0 : Layout.Buildings.Count(other => other.RoofId > 0) + 1,
        };
    }

    void AddBlock(Building block, GridBounds area)
    {
        block.Areas.Add(area);
        Layout.Blocks.Add(block);
        foreach (var (x, y) in area.Cells())
            Block(x, y, null);
        // These walls exist for the rules only and are not in Layout.Walls, so CutOpening finds no
        // wall of a block to cut.
        foreach (var (x, y, side) in new Place(area, default, [], 1).Border())
            SetEdge(side.EdgeOf(x, y), EdgeTypes.Wall, null);
    }

    void AddRoom(string name, Statement statement)
    {
        // Rooms listed before any building share a default one of brick, made here once.
        if (Layout.Buildings.Count == 0)
            Layout.Buildings.Add(ReadBuilding(new Statement("brick", "", 0), closed: false));
        var building = Layout.Buildings[^1];
        var room = new Room(name, building, statement.Text("wall") is { } wall ? kit.ToWall(wall) : building.Inside, statement)
        {
            Id = statement.Int("id") ?? 0,
            IsBig = statement.Flag("big"),
            CanBeScouted = !statement.Flag("noscout"),
        };
        var floor = kit.ToSurface(statement.Text("floor") ?? "boards");
        foreach (var area in statement.Places().Select(place => place.Area))
        {
            // Where rooms overlap, the later one takes the cell. The earlier room keeps its full
            // area in Areas, so FinishRooms must ask each cell whose it is.
            foreach (var (x, y) in area.Cells())
            {
                Grid.CellRoofAreas[Grid.GetCellIndex(CellAt(x, y))] = building.RoofId;
                (Layout[x, y].Room, Layout[x, y].Surface) = (room, floor);
            }
            room.Areas.Add(area);
            building.Areas.Add(area);
        }
        Layout.Rooms.Add(room);
    }

    /// <summary>Numbers the rooms and puts a wall wherever one ends.</summary>
    void FinishRooms()
    {
        var taken = new HashSet<int>();
        // False sorts before true, so rooms with an id of their own claim it before the others are
        // numbered.
        foreach (var room in Layout.Rooms.OrderBy(room => room.Id <= 0))
        {
            // A repeated id is reported, yet the room still gets a free one below, so each room
            // has its own slot in RoomBounds.
            if (room.Id > 0 && taken.Contains(room.Id))
                faults.Add(room.Source.Fault($"Another room has the id {room.Id}."));
            // Counts up to the first free id: rooms asking for 2, 0 and 0 end up with 2, 1 and 3.
            for (room.Id = Math.Max(1, room.Id); !taken.Add(room.Id);)
                room.Id++;
        }

        // Room n has its bounds at index n - 1. The array is as long as the highest id, leaving
        // gaps at unused ids, and is empty without rooms.
        Grid.RoomBounds = new GridBounds[taken.DefaultIfEmpty().Max()];
        foreach (var room in Layout.Rooms)
        {
            var bounds = room.Areas[0];
            foreach (var (x, y) in room.Areas.SelectMany(area => area.Cells()).Where(cell => Layout[cell.X, cell.Y].Room == room))
            {
                Grid.CellRoomIds[Grid.GetCellIndex(x, y)] = room.Id;
                bounds = bounds.Including(x, y);
                // An edge between two rooms is written from both sides, with the same result,
                // since each face takes the wall of the room it looks into.
                foreach (var side in Sides.All.Where(side => Layout[side.Of(x, y).X, side.Of(x, y).Y].Room != room))
                    AddWall(side.EdgeOf(x, y), room.Building.Outside, linedInside: true, null);
            }
            Grid.RoomBounds[room.Id - 1] = bounds;
        }
    }

    /// <summary>
    /// Puts a fresh section on the edge, without an opening, so any door or window cut there
    /// earlier is lost from the layout.
    /// </summary>
    void AddWall(EdgePosition edge, WallMaterial material, bool linedInside, int? toggle)
    {
        Layout.Fences.Remove(edge);
        Layout.Walls[edge] = new WallSection(Face(edge.X, edge.Y), Face(edge.OtherCell.X, edge.OtherCell.Y));
        SetEdge(edge, EdgeTypes.Wall, toggle);

        // With linedInside, a face towards a room takes that room's wall and a face outdoors takes
        // the material, so an outer wall may be plaster within and brick without. Otherwise both
        // faces take the material.
        WallMaterial Face(int x, int y) => linedInside && Layout[x, y].Room is { } room ? room.Wall : material;
    }

    /// <summary>Gives an edge its kind, if it is one of the grid's, and perhaps a toggle group.</summary>
    void SetEdge(EdgePosition edge, EdgeTypes kind, int? toggle)
    {
        if (Grid.GetEdgeIndex(edge) is not (>= 0 and var index))
            return;
        Grid.Edges[index] = kind;
        if (toggle is not { } group)
            return;
        // The two lists run in parallel: the edge at one position belongs to the group at the same
        // position, so always add to both.
        Grid.EdgesToBeToggled.Add(index);
        Grid.EdgesToBeToggledIds.Add(group);
    }

    void ReadWall(Statement statement)
    {
        var style = statement.Word("a wall, a fence, 'open', 'edge' or 'tripwire'");
        var kind = statement.Choice<EdgeTypes>("kind");
        var toggle = statement.Int("toggle");
        var name = statement.Text("name");
        var color = statement.Text("color");
        foreach (var (x, y, side) in statement.Places().SelectMany(place => place.Border()))
        {
            var edge = side.EdgeOf(x, y);
            if (style == "tripwire")
            {
                // A tripwire is only a mark on the edge; whatever wall or fence stands there
                // stays.
                Grid.EdgesTripwired[EdgeAt(edge)] = true;
            }
            else if (style is "open" or "edge")
            {
                // Clears what is drawn on the edge. Without a kind the edge becomes open; with one
                // it follows that rule though nothing is seen there.
                Layout.Walls.Remove(edge);
                Layout.Fences.Remove(edge);
                SetEdge(edge, kind ?? EdgeTypes.None, toggle);
            }
            else if (kit.Fences.TryGetValue(style, out var fence))
            {
                Layout.Walls.Remove(edge);
                AddFence(fence, edge, side, color, name);
                SetEdge(edge, kind ?? fence.Edge, toggle);
            }
            else
            {
                AddWall(edge, kit.ToWall(style), linedInside: false, toggle);
            }
        }
    }

    void AddFence(Piece piece, EdgePosition edge, Side side, string? color, string? name)
    {
        // On a step between two floors the piece stands on the higher one.
        var position = edge.GetWorldPosition3D() with { Y = Layout.FloorAt(edge) };
        var placement = new Placement(piece, position, side.Yaw(), color is null ? piece.Colors[0] : kit.ToColor(color)) { Name = name };
        // A named piece becomes a node instead of joining Fences, so CutOpening will not find it
        // as a fence to replace.
        if (name is null)
            Layout.Fences[edge] = placement;
        else
            AddNode(placement);
    }

    void ReadDoor(Statement statement)
    {
        var piece = kit.Doors.Get(statement.Word("a door"));
        var (open, isDouble) = (statement.Flag("open"), statement.Flag("double"));
        // Holds what all doors of the statement share; each edge gets a copy with its own index,
        // direction and second half.
        var model = new DoorData
        {
            IsGenerated = true,
            MeshIndex = IndexIn(level.DoorPrefabNames, KitTemplates.DoorName(piece)),
            LockPassword = statement.Text("code") ?? "",
            RequireItem = statement.Choice<TacticsItems>("key") ?? TacticsItems.None,
            OpensFromBehind = statement.Flag("back"),
            IsDoubleDoor = isDouble,
        };
        // A code or a key item locks the door even where the statement does not say "locked".
        model.IsLocked = statement.Flag("locked") || model.LockPassword != "" || model.RequireItem != TacticsItems.None;
        foreach (var place in statement.Places())
        {
            var leaves = Openings(isDouble && place.Area is { Width: 1, Depth: 1 } ? Doubled(place) : place).ToList();
            foreach (var (i, (edge, side)) in leaves.Index())
            {
                // Refuses west edges in row 0 and south edges in column 0, such as 5,0w and 0,5s.
                if (edge.Direction == EdgeDirection.W ? edge.Y == 0 : edge.X == 0)
                    throw new StatementException("A door needs one more cell of grid to its south and west.");
                var door = model.CopyTo(CutOpening(edge, WallSection.Openings.Door, open ? EdgeTypes.DoorOpen : EdgeTypes.DoorClosed));
                door.Direction = (int)side;
                // Flipping the lowest bit pairs the leaves: 0 with 1, 2 with 3. Min keeps the
                // index inside the list, so the last of three leaves is paired with itself.
                door.SecondHalfIndex = isDouble ? EdgeAt(leaves[Math.Min(i ^ 1, leaves.Count - 1)].Edge) : 0;
                Start.DoorData.Add(door);
                level.Sources[door] = statement;
            }
        }

        // Widens a lone cell to two, so that a double door can be given by one cell: along X for a
        // north or south side, otherwise along Y.
        static Place Doubled(Place place) =>
            place.Facing is Side.North or Side.South
                ? place with { Area = place.Area with { X2 = place.X + 1 } }
                : place with { Area = place.Area with { Y2 = place.Y + 1 } };
    }

    void ReadWindow(Statement statement)
    {
        var piece = kit.Windows.Get(statement.Word("a window"));
        var (open, locked) = (statement.Flag("open"), statement.Flag("locked"));
        foreach (var (edge, side) in statement.Places().SelectMany(Openings))
        {
            // A piece that gives its edge no kind leaves a passage, so it counts as a door opening
            // and may also replace a fence.
            var opening = piece.Edge == EdgeTypes.None ? WallSection.Openings.Door : WallSection.Openings.Window;
            var index = CutOpening(edge, opening, open && piece.Edge.IsWindow() ? EdgeTypes.WindowOpen : piece.Edge);
            if (!piece.Edge.IsWindow())
            {
                // Must follow CutOpening, which removes the fence on this edge and would take the
                // new piece with it. Such a piece is only drawn, so it gets no WindowData.
                AddFence(piece, edge, side, null, null);
                continue;
            }
            var mesh = IndexIn(level.WindowPrefabNames, KitTemplates.WindowName(piece));
            Start.WindowData.Add(new WindowData { EdgeIndex = index, IsGenerated = true, MeshIndex = mesh, IsLocked = locked });
        }
    }

    /// <summary>The edges meant for doors or windows. A lone cell needs no side when it has only one wall.</summary>
    IEnumerable<(EdgePosition Edge, Side Side)> Openings(Place place)
    {
        // With a side given, all edges on that side count. Without one, exactly one edge of the
        // place must have a wall: if 6,7 has only its south wall, the result is 6,7s, while none
        // or two are refused.
        var edges = place.Border().Select(cell => (Edge: cell.Side.EdgeOf(cell.X, cell.Y), cell.Side)).ToList();
        return place.Facing is not null ? edges
            : edges.Where(entry => Layout.Walls.ContainsKey(entry.Edge)).ToList() is [var only] ? [only]
            : throw new StatementException($"Say which side of {place.X},{place.Y} is meant: n, e, s or w.");
    }

    int CutOpening(EdgePosition edge, WallSection.Openings opening, EdgeTypes kind)
    {
        var index = EdgeAt(edge);
        // A wall can be opened once, keeping its materials. Where there is no wall, only a door
        // opening may take the place of a fence, and the Remove in the last condition is what
        // takes that fence away.
        if (Layout.Walls.TryGetValue(edge, out var wall) && wall.Opening == WallSection.Openings.None)
            Layout.Walls[edge] = wall with { Opening = opening };
        else if (wall is not null)
            throw new StatementException($"The wall at {InLevelTerms(edge)} already has an opening.");
        else if (opening != WallSection.Openings.Door || !Layout.Fences.Remove(edge))
            throw new StatementException($"There is no wall at {InLevelTerms(edge)}.");
        Grid.Edges[index] = kind;
        return index;
    }

    /// <summary>An edge as a level names it: the cell that owns it and its side, such as 6,7s.</summary>
    static string InLevelTerms(EdgePosition edge) => $"{edge.X},{edge.Y}{(edge.Direction == EdgeDirection.W ? 'w' : 's')}";

    /// <summary>
    /// Adds a name only when it is new, so all doors or windows of one piece share an index,
    /// counted from 0.
    /// </summary>
    static int IndexIn(List<string> names, string name)
    {
        if (!names.Contains(name))
            names.Add(name);
        return names.IndexOf(name);
    }
}
