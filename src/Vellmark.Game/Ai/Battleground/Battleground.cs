namespace Vellmark.Ai;

/// <summary>The run-time model of a level: what stands where, and every spatial question asked about it.</summary>
/// <remarks>A list that a query returns is reused by that query's next call; read it at once or copy it.</remarks>
public sealed partial class Battleground
{
    readonly Battle battle;
    readonly TacticsRoof?[] roofs;
    readonly TacticsRoomLighting roomLighting;
    readonly Dictionary<int, TacticsDoor> doors;
    readonly Dictionary<int, TacticsDoorWindow> windows;
    readonly GridRayCaster rayCaster;
    readonly List<int> rayCastEdges = [];

    public Battleground(Battle battle, BattleGrid grid, TacticsRoof?[] roofs, Dictionary<int, TacticsDoor> doors,
        Dictionary<int, TacticsDoorWindow> windows, TacticsFogOfWar fogOfWar, TacticsRoomLighting roomLighting)
    {
        this.battle = battle;
        this.roofs = roofs;
        this.doors = doors;
        this.windows = windows;
        this.roomLighting = roomLighting;
        Grid = grid;
        FogOfWar = fogOfWar;
        fogOfWar.Initialize(battle, this);
        roomLighting.Initialize(this);
        PathFinder = new PathFinder(grid);
        rayCaster = new GridRayCaster(grid);
        CoverSystem = new CoverSystem(this);
        unitTempCover = new UnitCover(null, battle);
    }

    public BattleGrid Grid { get; }
    public PathFinder PathFinder { get; }
    public CoverSystem CoverSystem { get; }
    public TacticsFogOfWar FogOfWar { get; }

    /// <summary>Everything ever added, in order. Nothing leaves the lists; objects are filtered by their own flags.</summary>
    public List<TacticsObject> Objects { get; } = [];

    public List<TacticsUnit> Units { get; } = [];
    public List<Enemy> Enemies { get; } = [];
    public List<Cop> Cops { get; } = [];
    public List<Hostage> Hostages { get; } = [];
    public List<TacticsBomb> Bombs { get; } = [];
    public List<TacticsLootBox> LootBoxes { get; } = [];
    public List<TacticsTrap> Traps { get; } = [];
    public List<Civilian> Civilians { get; } = [];
    public List<TacticsLootable> Lootables { get; } = [];
    public List<TacticsSwitch> Switches { get; } = [];
    public List<TacticsHordeLoot> HordeLoot { get; } = [];

    public bool CanUseSafeZone { get; set; } = true;
    public bool CanUseSpecialSafeZone { get; set; } = true;
    public bool AnyCopCanExitThroughSafeZone { get; set; }

    public int ActiveBombs => Bombs.Count(bomb => !bomb.IsDefused);
    public bool AllCopsIntact => Cops.TrueForAll(cop => cop is { IsDead: false, Injury: InjuryBodyParts.None });
    public int ExplodedBombs => Bombs.Count(bomb => bomb.IsExploded);
    public int HostagesKilled => Hostages.Count(hostage => hostage.IsDead);
    public int HostagesAlive => Hostages.Count - HostagesKilled;

    /// <summary>No hostage has died, and nobody who would kill one is still able to.</summary>
    public bool HostagesAreSecure => HostagesKilled == 0 && !Enemies.Exists(enemy =>
        enemy is { KillsHostage: true, IsDead: false, IsArrested: false, Injury: not (InjuryBodyParts.Hand or InjuryBodyParts.Torso) });

    PhaseController Phases => battle.PhaseController;

    /// <summary>Turns every light on, then works out afresh what the squad sees.</summary>
    public void UpdateAll()
    {
        // Lights first: a fog worked out before would paint a room dark whose lamp is on again.
        TurnAllLightsOn();
        FogOfWar.UpdateFogOfWarEverywhere();
        UpdateObjectVisibility(null, null);
        foreach (var lootable in Lootables)
            lootable.HasBeenSpotted |= lootable.IsVisible;
        foreach (var box in LootBoxes)
            box.HasBeenSpotted |= box.IsVisible;
    }

    public bool IsActiveSafeZone(int x, int y) => Grid.GetCellBy2DCoords(x, y)?.Content switch
    {
        CellContent.SafeZone => CanUseSafeZone,
        CellContent.SafeZoneSpecial => CanUseSpecialSafeZone,
        _ => false,
    } && GameManager.State.Tactics.HasAcceptedContract(battle.StartData.GetCellContract(x, y));

    /// <summary>The crossed edges that a shot could strike: all but low cover.</summary>
    public void RayCast(int x1, int y1, int x2, int y2, List<int> edges) =>
        rayCaster.RayCast(x1, y1, x2, y2, edges, includeLowCover: false, includeFences: true, includeOpenDoors: true,
            reversePriority: false);

    public CoverTypes GetBestCoverBetweenCells(int x1, int y1, int x2, int y2)
    {
        var best = CoverTypes.None;
        foreach (var edge in Cast(x1, y1, x2, y2))
        {
            var cover = Grid.GetCoverOnEdge(edge);
            if (cover == CoverTypes.Full)
                return cover;
            if (cover == CoverTypes.Half)
                best = cover;
        }
        return best;
    }

    List<int> Cast(int x1, int y1, int x2, int y2, bool fences = true, bool openDoors = true, bool reversePriority = false)
    {
        rayCaster.RayCast(x1, y1, x2, y2, rayCastEdges, includeLowCover: true, fences, openDoors, reversePriority);
        return rayCastEdges;
    }

    static float Distance(TacticsObject from, int x, int y) => CellData.DistanceInCells(from.GridX, from.GridY, x, y);

    static float Distance(TacticsObject from, TacticsObject to) => Distance(from, to.GridX, to.GridY);
}
