/*
 * Gathers the statements of a level file, its bases and its stamps by section, then runs the
 * sections in a fixed order to build the level. Collect fills the shared lists first and touches
 * no grid; Read then makes the level from the size and hands each statement to the method for its
 * section. The order in Read matters, because later sections look at what earlier ones left in the
 * grid and the level. Faults from both stages go into one list, and a reader serves a single call
 * of Read.
 */
namespace Vellmark.Levels;

/// <summary>Turns the text of a level into a <see cref="Level"/>, noting every fault and going on past it.</summary>
public sealed partial class LevelReader
{
    const int MaxSize = 512;

    /// <summary>The sections that a level takes over from its base.</summary>
    static readonly string[] Scenery = ["size", "ground", "roads", "rooms", "heights", "walls", "doors", "windows", "props", "around"];

    /// <summary>
    /// Built from Scenery, which must stay declared above it, since static fields are set in the
    /// order they are written.
    /// </summary>
    static readonly string[] Sections = [.. Scenery, "script", "battle", "zones", "cops", "objects", "criminals"];

    readonly Kit kit;
    readonly Func<string, AssetFile?> findLevel;
    readonly List<ContentFault> faults = [];
    /// <summary>
    /// Has a list for every section from the start, so a section that a level leaves out is simply
    /// run over nothing.
    /// </summary>
    readonly Dictionary<string, List<Statement>> sections = Sections.ToDictionary(name => name, _ => new List<Statement>());
    /// <summary>
    /// Sources of the files collected so far, which keeps a chain of bases from going round in a
    /// circle.
    /// </summary>
    readonly HashSet<string> files = [];
    SceneLook look = new();
    /// <summary>
    /// Null until Read has the size. ReadSize runs before that, so it can't use the level or the
    /// shortcuts to its parts below.
    /// </summary>
    Level level = null!;

    LevelReader(Kit kit, Func<string, AssetFile?> findLevel) => (this.kit, this.findLevel) = (kit, findLevel);

    BattleGrid Grid => level.Grid;
    LevelLayout Layout => level.Layout;
    BattleStartData Start => level.StartData;

    /// <param name="findLevel">Gives the file of another level by its name, for a level that builds on one.</param>
    public static Level Read(AssetFile file, Kit kit, Func<string, AssetFile?> findLevel) => new LevelReader(kit, findLevel).Read(file);

    Level Read(AssetFile file)
    {
        Collect(file, Sections);
        // Stays 1 by 1 when the size is missing or wrong, so the other sections still run and can
        // report their own faults. With several sizes the last good one counts, which lets a level
        // override its base.
        var size = (X: 1, Y: 1);
        if (sections["size"].Count == 0)
            faults.Add(new ContentFault(file.Source, 1, "A level needs a size, such as 'size: 40x30'."));
        Run("size", statement => size = ReadSize(statement));
        level = new Level(file.Source, new BattleGrid(size.X, size.Y), new LevelLayout(kit, size.X, size.Y))
        {
            Faults = faults,
            Look = look,
        };

        Run("script", ReadScript);
        Run("ground", ReadGround);
        Run("roads", ReadRoad);
        Run("heights", ReadHeight);
        Run("rooms", ReadRoom);
        FinishRooms();
        Run("walls", ReadWall);
        Run("doors", ReadDoor);
        Run("windows", ReadWindow);
        FinishTerrain();
        // Must come before the criminals, who are looked up in the names of kinds that this fills.
        Run("battle", ReadBattle);
        Run("props", ReadProp);
        // Must come before the cops: a cop may be put on a safe zone cell, but a zone can't be
        // laid over a cop.
        Run("zones", ReadZone);
        Run("cops", ReadCops);
        Run("objects", ReadObject);
        Run("criminals", ReadCriminal);
        // Waits for the criminals, because the cells they are sent to are known only then.
        Scatter();
        Run("around", ReadSurroundings);
        FinishGrid();
        LayPatrols();
        return level;
    }

    void Run(string section, Action<Statement> read) => sections[section].ForEach(statement => statement.Run(read, faults));

    void Collect(AssetFile file, string[] wanted)
    {
        // Noted before the file is read, so that a base which leads back to this file is refused.
        files.Add(file.Source);
        StatementFile.Read(file, faults, entries =>
        {
            // False sorts before true, so the base comes first wherever it is written, and the
            // rest keep their order. The level's own statements then run after those of its base.
            foreach (var entry in entries.OrderBy(entry => entry.Key != "base"))
            {
                if (entry.Key == "base")
                    CollectBase(entry);
                else if (entry.Key == "look")
                    look = wanted == Sections ? entry.As<SceneLook>() ?? look : look;
                else if (entry.Key == "stamps")
                    entry.Entries.ToList().ForEach(stamp => CollectStamp(stamp, wanted));
                else
                    CollectSection(entry, wanted, 0, 0);
            }
        });
    }

    void CollectBase(YamlValue name)
    {
        // An unknown name and a file that was already read end in the same fault.
        if (findLevel(name.Scalar ?? "") is { } file && !files.Contains(file.Source))
            Collect(file, Scenery);
        else
            name.Fault($"There is no other level '{name.Scalar}' to build on.");
    }

    /// <summary>A stamp is a set of sections that is repeated at each cell of its 'at'.</summary>
    void CollectStamp(YamlValue stamp, string[] wanted)
    {
        var origins = new List<(int X, int Y)>();
        // The cells of 'at' are worked out now, before there is a grid, so a place outside the
        // level shows up only when the shifted statements are run.
        stamp["at"].Statements().ForEach(statement =>
            statement.Run(at => origins.AddRange(at.Places().SelectMany(place => place.Cells())), faults));
        if (origins.Count == 0)
            stamp.Fault("A stamp needs the cells to put it 'at'.");
        foreach (var (x, y) in origins)
        {
            // The whole stamp is collected again for each cell, with its statements shifted by
            // that cell's coordinates.
            foreach (var entry in stamp.Entries.Where(entry => entry.Key != "at"))
                CollectSection(entry, wanted, x, y);
        }
    }

    /// <summary>
    /// Sections outside a file have no shift and pass 0, 0. A known section that is not wanted,
    /// such as the cops of a base, is dropped without a fault.
    /// </summary>
    void CollectSection(YamlValue section, string[] wanted, int x, int y)
    {
        if (!Sections.Contains(section.Key))
            section.Fault($"'{section.Key}' is not one of base, look, stamps, {string.Join(", ", Sections)}.");
        else if (wanted.Contains(section.Key))
            sections[section.Key].AddRange(section.Statements().Select(statement => statement.From(x, y)));
    }

    /// <summary>
    /// Takes exactly two numbers, each within the limit: '40x30' gives (40, 30), while a side of 0
    /// or 513 is a fault.
    /// </summary>
    static (int, int) ReadSize(Statement statement) =>
        Statement.Numbers(statement.Word("a size"), 2, 2) is [>= 1 and <= MaxSize and var x, >= 1 and <= MaxSize and var y]
            ? ((int)x, (int)y)
            : throw new StatementException($"A level is 1 to {MaxSize} cells a side.");

    void ReadScript(Statement statement)
    {
        var name = statement.Word("a mission script");
        // The script is found by the name of its type, so renaming or moving a mission class
        // breaks the levels that name it.
        level.Script = typeof(Level).Assembly.GetType($"{typeof(SwitchData).Namespace}.{name}Mission")
            ?? throw new StatementException($"There is no mission script '{name}Mission'.");
    }

    void ReadBattle(Statement statement)
    {
        Layout.IsSnowy |= statement.Flag("snowy");
        // What a statement leaves out keeps its value, so settings may be spread over several
        // statements. The lists of kinds grow with each one.
        level.MaxTurns = statement.Int("turns") ?? level.MaxTurns;
        level.TurnsTillBadWeather = statement.Int("storm") ?? level.TurnsTillBadWeather;
        level.MaxOffensiveEnemies = statement.Int("offensive") ?? level.MaxOffensiveEnemies;
        level.MaxCarefulEnemies = statement.Int("careful") ?? level.MaxCarefulEnemies;
        level.RandomizedPrefabNames.AddRange(statement.Text("any")?.Split(',') ?? []);
        level.EnemyPrefabNames.AddRange(statement.Text("kinds")?.Split(',') ?? []);
        // Replaces the groups to clear rather than adding to them. 'none' empties the list, and
        // leaving 'absent' out keeps what is there.
        if (statement.Text("absent") is { } groups)
            Grid.ToggleablesToClearOnStartup.ReplaceItems(groups == "none"
                ? []
                : Statement.Numbers(groups, 1, 99).Select(group => (int)group));
        if (statement.PlaceOption("intro") is { } start)
            AddAnchor(LevelScene.IntroStart, start, 0);
        if (statement.PlaceOption("introEnd") is { } end)
            AddAnchor(LevelScene.IntroEnd, end, 0);
    }

    /// <summary>
    /// Turns a bad coordinate into a fault of the statement, so callers need no check for null.
    /// </summary>
    CellData CellAt(int x, int y) => Grid.GetCellBy2DCoords(x, y) ?? throw new StatementException($"{x},{y} is outside the grid.");

    int EdgeAt(EdgePosition edge) =>
        Grid.GetEdgeIndex(edge) is >= 0 and var index
            ? index
            : throw new StatementException($"The edge at {edge.X},{edge.Y} is outside the grid.");

    /// <summary>
    /// Sorts the finished edges into the grid's lists. It adds to them without clearing, so it must
    /// run once, after the last section that changes edges and before the patrols are laid.
    /// </summary>
    void FinishGrid()
    {
        for (var index = 0; index < Grid.Edges.Length; index++)
        {
            var kind = Grid.Edges[index];
            if (kind.IsDoor() || kind.IsWindow())
                Grid.EdgesDoorWindow.Add(index);
            // Tested first, so a mid fence counts as a high jump alone. A window lands in two
            // lists, as an opening and as a low jump.
            if (kind == EdgeTypes.MidFence)
                Grid.HighJumpEdges.Add(index);
            else if (kind.IsClimbable() || kind.IsWindow())
                Grid.LowJumpEdges.Add(index);
        }
        Grid.Prepare();
    }
}
