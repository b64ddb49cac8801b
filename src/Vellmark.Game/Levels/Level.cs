namespace Vellmark.Levels;

/// <summary>A level as read from its file: the grid, the start data and what to draw. Each battle reads its own.</summary>
public sealed class Level(string source, BattleGrid grid, LevelLayout layout)
{
    /// <summary>Its file, for messages.</summary>
    public string Source { get; } = source;

    public BattleGrid Grid { get; } = grid;
    public LevelLayout Layout { get; } = layout;
    public BattleStartData StartData { get; } = new();
    public List<ContentFault> Faults { get; init; } = [];

    /// <summary>The class of the mission script.</summary>
    public Type? Script { get; set; }

    public int MaxTurns { get; set; }
    public int TurnsTillBadWeather { get; set; } = -1;
    public int MaxOffensiveEnemies { get; set; } = 6;
    public int MaxCarefulEnemies { get; set; } = 6;

    /// <summary>Its light, weather and camera.</summary>
    public SceneLook Look { get; set; } = new();

    public List<string> DoorPrefabNames { get; } = [];
    public List<string> WindowPrefabNames { get; } = [];
    public List<string> EnemyPrefabNames { get; } = [];
    public List<string> RandomizedPrefabNames { get; } = [];

    /// <summary>
    /// The dormant nodes that stand apart from the merged scenery: named props, anchors and what the start data refers to.
    /// </summary>
    public Node Objects { get; } = new("Objects");

    /// <summary>The line that made each record of the start data.</summary>
    public Dictionary<object, Statement> Sources { get; } = new(ReferenceEqualityComparer.Instance);
}
