/*
 * Turns each object statement of a level into records for the game's start lists and, where the
 * object can be seen, into nodes of the scene. ReadObject picks the kind by its first word, and
 * most kinds go on to Add, which has Fill call it back with a cell and a place, runs the kind's
 * reader and stamps the cell's coordinates on the record. The readers get their scene nodes from
 * Fixture, ObjectOn or NodeNamed. Names and props are looked up while the statement is read, so an
 * anchor or prop must have been placed before a statement that refers to it.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    /// <summary>
    /// Keyed by reference, so two placements with equal contents still count as two props. AddNode
    /// fills it, and ObjectOn asks it whether a prop already has a node.
    /// </summary>
    readonly Dictionary<Placement, Node> nodes = new(ReferenceEqualityComparer.Instance);

    void ReadObject(Statement statement)
    {
        switch (statement.Word("a kind of object"))
        {
            case "anchor":
                // The name and lift are read once, before the loop, and shared by all the places
                // of the statement.
                var (name, lift) = (statement.Word("a name"), statement.Float("up") ?? 0);
                statement.Places().ForEach(place => AddAnchor(name, place, lift));
                break;
            case "box":
                Add(statement, CellContent.Loot, Start.LootDataList, ReadBox);
                break;
            case "search":
                Add(statement, CellContent.Lootable, Start.LootableObjectDataList, ReadLootable);
                break;
            case "switch":
                Add(statement, CellContent.Switch, Start.SwitchList, ReadSwitch);
                break;
            case "light":
                // The last argument of Fixture is the piece to use when the statement gives
                // neither 'on' nor 'prop'.
                Add(statement, CellContent.LightSwitch, Start.LightSwitchList, (own, cell, place) =>
                    new() { RoomId = ReadRoomId(own, cell), ObjectInScene = Fixture(own, cell, place, "light-switch") });
                break;
            case "camera":
                Add(statement, CellContent.CameraFeed, Start.CameraFeedList, (own, cell, place) =>
                    new() { RoomId = ReadRoomId(own, cell), ObjectInScene = Fixture(own, cell, place, "console") });
                break;
            case "hostage":
                // A pose does two things: it names the animation and it clears NeedsToBeSaved.
                // Only a hostage without a pose has to be saved.
                Add(statement, CellContent.Hostage, Start.HostageList, (own, _, _) => new()
                {
                    PrefabName = own.Text("kind") ?? "Hostage", Id = own.Text("id") ?? "",
                    Animation = own.Text("pose") ?? "", NeedsToBeSaved = own.Text("pose") is null,
                });
                break;
            case "civilian":
                Add(statement, CellContent.Civilian, Start.CivilianList, ReadCivilian);
                break;
            case "bomb":
                Add(statement, CellContent.Bomb, Start.BombList, (_, _, _) => new());
                break;
            case "trap":
                // A trap is just the content of its cell and has no record, so it calls Fill
                // directly.
                Fill(statement, CellContent.Trap, (_, _) => { });
                break;
            case "spawn":
                Add(statement, CellContent.EnemySpawnPoint, Start.EnemySpawnPoints, (_, _, _) => new());
                break;
            case "pickup":
                Add(statement, CellContent.HordeLoot, Start.HordeLootDataList, (_, cell, _) => new() { Mesh = AddPickup(cell) });
                break;
            case var other:
                throw new StatementException(
                    $"'{other}' is not one of anchor, box, search, switch, light, camera, hostage, civilian, bomb, trap, spawn, pickup.");
        }
    }

    /// <summary>Makes a record on each cell. The statement is read for the first, and a copy of it for each of the others.</summary>
    void Add<T>(Statement statement, CellContent content, List<T> records, Func<Statement, CellData, Place, T> read) where T : CellRecord
    {
        // Taken before Fill runs, because the list may already hold records of earlier statements.
        // With 5 there, the first cell sees 5 and reads the statement itself, while the second
        // sees 6 and reads a copy.
        var first = records.Count;
        Fill(statement, content, (cell, place) =>
        {
            var record = read(records.Count == first ? statement : statement.Again(), cell, place);
            (record.X, record.Y) = (cell.PositionX, cell.PositionY);
            // This must stay after the read, since the growing count is what tells the first cell
            // from the later ones.
            records.Add(record);
            // The source is the statement itself, even for a record that was read from a copy.
            level.Sources[record] = statement;
        });
    }

    /// <summary>
    /// The nudge is in cells, so it is scaled by the cell size, and its Y goes to the world's Z.
    /// The height comes from the floor at the place's first cell, even if the area is larger.
    /// </summary>
    void AddAnchor(string name, Place place, float lift) => level.Objects.AddChild(new Node(name)
    {
        LocalPosition = place.Area.Center + new Vector3(place.Nudge.X, 0, place.Nudge.Y) * CellData.CellSize
            + Vector3.UnitY * (Layout.FloorAt(place.X, place.Y) + lift),
        Yaw = place.Facing?.Yaw() ?? 0,
    });

    TacticsHordeLoot AddPickup(CellData cell)
    {
        var piece = kit.Props.Get("pickup");
        return AddNode(new Placement(piece, cell.PositionWorldSpace3D, 0, piece.Colors[0])).Add<TacticsHordeLoot>();
    }

    static TacticsLootData ReadBox(Statement statement, CellData cell, Place place) => new()
    {
        Id = statement.Text("id") ?? "",
        LootId = statement.Text("loot") ?? "",
        Item = statement.Choice<TacticsItems>("item") ?? TacticsItems.None,
        Visual = statement.Choice<TacticsLootBoxVisuals>("look") ?? TacticsLootBoxVisuals.Cardboard,
        IsImportant = statement.Flag("important"),
        ShowSafeZoneOnCollect = statement.Flag("showzone"),
        OverrideNameId = statement.Text("title") ?? "",
    };

    TacticsLootableObjectData ReadLootable(Statement statement, CellData cell, Place place)
    {
        // A note takes the place of the id: with note=A and id=B the record gets Id A and IsNote
        // true.
        var note = statement.Text("note");
        return new()
        {
            LootableObject = ObjectOn(statement, cell),
            LootIds = statement.Text("loot") ?? "",
            Items = statement.Choice<TacticsItems>("item") ?? TacticsItems.None,
            Id = note ?? statement.Text("id") ?? "",
            IsNote = note is not null,
            IsImportant = statement.Flag("important"),
            DisableObjectAfterLoot = statement.Flag("vanishes"),
            PinOnObjectCenter = true,
            IsActive = !statement.Flag("inactive"),
            Password = statement.Text("code") ?? "",
            PinNameId = statement.Text("title") ?? "",
        };
    }

    SwitchData ReadSwitch(Statement statement, CellData cell, Place place)
    {
        // Either option makes the switch a lock. A code alone gives a keypad with a password and
        // no item; a key alone gives a lever with an item and an empty password.
        var (code, key) = (statement.Text("code"), statement.Choice<TacticsItems>("key"));
        var shown = statement.Text("shows") is { } name ? NodeNamed(name) : null;
        // What the switch turns on has to start switched off. The node stays in the scene, so
        // later statements can still find it by name.
        shown?.Active = false;
        return new()
        {
            Id = statement.Text("id") ?? "",
            SwitchObject = Fixture(statement, cell, place, code is null ? "lever" : "keypad"),
            ObjectToTurnOn = shown,
            OneUse = !statement.Flag("repeats"),
            SoundEffect = statement.Text("sound") ?? "",
            IsImportant = statement.Flag("important"),
            IsLock = code is not null || key is not null,
            LockPassword = code ?? "",
            IsElectronicLock = statement.Flag("electronic"),
            LockItem = key ?? TacticsItems.None,
            RemoveLockItemAfterUse = statement.Flag("consumes"),
            PinTitleId = statement.Text("title") ?? "",
            ActionId = statement.Text("action") ?? "",
        };
    }

    CivilianData ReadCivilian(Statement statement, CellData cell, Place place)
    {
        // The cover may already have an animator, which is then reused; a lid animator is added
        // only where there is none.
        var cover = statement.Text("under") is { } name ? NodeNamed(name) : null;
        return new()
        {
            PrefabName = statement.Text("kind") ?? "Civilian",
            SpawnPosition = statement.Text("at") is { } anchor ? NodeNamed(anchor) : null,
            CoverObject = cover,
            CoverAnimator = cover is null ? null : cover.Get<Animator>() ?? cover.Add(KitTemplates.CreateLidAnimator(cover)),
            NeedsHealing = statement.Flag("wounded"),
            ShowSafeZoneOnCollect = statement.Flag("showzone"),
        };
    }

    /// <summary>
    /// If rooms share a name, the last one counts. An unknown name and a cell outside every room
    /// both end in the same exception, because either leaves the room null.
    /// </summary>
    int ReadRoomId(Statement statement, CellData cell) =>
        (statement.Text("room") is { } name
            ? Layout.Rooms.FindLast(room => room.Name == name)
            : Layout[cell.PositionX, cell.PositionY].Room)?.Id
        ?? throw new StatementException("Name the room it works on: room=NAME.");

    /// <summary>
    /// Finds anchors and props that have a node. Put makes nodes only for props with a name or a
    /// room shadow; the others lie in Layout.Props and are not found here.
    /// </summary>
    Node NodeNamed(string name) =>
        level.Objects.FindChild(name) ?? throw new StatementException($"No prop or anchor has the name '{name}'.");

    /// <summary>What a cop works from a cell: a named prop, or else a piece of its own on the side that the cell faces.</summary>
    Node Fixture(Statement statement, CellData cell, Place place, string usual)
    {
        // Without a facing, the cell looks at its wall. With a wall to the north, AwayFromWall
        // gives south and its opposite is north; the new piece is then turned south, back towards
        // the cell. With no wall the result is also north.
        var side = place.Facing ?? AwayFromWall(cell.PositionX, cell.PositionY).Opposite();
        // Set before the 'on' check, so that it also holds for a cell that works a named prop.
        cell.LookDirection = (sbyte)side;
        if (statement.Text("on") is { } name)
            return NodeNamed(name);
        var piece = kit.Props.Get(statement.Text("prop") ?? usual);
        // Going through AddNode and not Put leaves the cell passable and propsByCell unchanged.
        return AddNode(new Placement(piece, cell.PositionWorldSpace3D, side.Opposite().Yaw(), piece.Colors[0]));
    }

    /// <summary>What is searched on a cell: a named prop, a new one, or the one that stands there, taken out of the scenery.</summary>
    Node ObjectOn(Statement statement, CellData cell)
    {
        if (statement.Text("on") is { } name)
            return NodeNamed(name);
        var (x, y) = (cell.PositionX, cell.PositionY);
        var placement = statement.Text("prop") is { } piece
            ? Put(kit.Props.Get(piece), x, y, null, default, new PropOrder(statement, kit))
            : propsByCell.GetValueOrDefault((x, y)) ?? throw new StatementException($"There is no prop to search at {x},{y}.");
        // The prop must leave the scenery, or it would be there twice once it has a node. For a
        // prop that Put made into a node there is nothing to remove.
        Layout.Props.Remove(placement);
        // A prop that covers two searched cells is found from both. The first search makes its
        // node and the second gets that same node back.
        return nodes.GetValueOrDefault(placement) ?? AddNode(placement);
    }
}
