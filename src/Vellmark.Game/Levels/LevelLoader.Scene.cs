/*
 * Turns a level that has been read into the three nodes of its battle: scenery, rig and battle
 * root. The scenery comes first, because its LevelScene finds the intro anchors that place the
 * rig. The battle then takes its parts from the rig and its limits and name lists from the level.
 * The mission is wired last, when both the scene and the battle exist for it to use.
 */
namespace Vellmark.Levels;

public static partial class LevelLoader
{
    /// <summary>The dormant nodes of a level's mission scene, wired to its battle.</summary>
    /// <param name="mission">Takes the place of the script that the level names.</param>
    public static IEnumerable<Node> BuildBattle(Level level, BaseTacticsMission? mission = null)
    {
        var scenery = BuildScenery(level, out var roofs);
        var scene = scenery.Require<LevelScene>();
        // A level without this anchor starts its intro at the middle of the playable grid; a
        // missing end anchor stays null.
        var introStart = scene.Find(LevelScene.IntroStart)?.Position ?? level.Layout.Playable.Center;
        var rig = SceneRig.Build(level.Look, introStart);
        rig.FogOfWar.BigRoomIds = [.. level.Layout.Rooms.Where(room => room.IsBig).Select(room => room.Id)];
        rig.FogOfWar.NoSniperScoutRoomIds = [.. level.Layout.Rooms.Where(room => !room.CanBeScouted).Select(room => room.Id)];

        var root = new Node("Battle").With(level.Grid, new BattleFieldEffectsManager());
        // The leaf flags build on each other: Leaves of 2 sets the first two and not the third.
        // The name lists are copied, so later changes to the level's lists do not reach the
        // battle.
        var battle = root.Add(new Battle
        {
            Grid = level.Grid,
            StartData = level.StartData,
            Mission = root.Add(mission ?? CreateScript(level)),
            MusicPlayer = root.AddChild("Music").Add<TacticsMusicManager>(),
            CameraController = rig.Camera,
            FogOfWar = rig.FogOfWar,
            RoomLighting = rig.RoomLighting,
            Lighting = rig.Lighting,
            Fog = rig.Fog,
            Roofs = [.. roofs],
            IntroStart = introStart,
            IntroEnd = scene.Find(LevelScene.IntroEnd)?.Position,
            MaxTurns = level.MaxTurns,
            MaxOffensiveEnemies = level.MaxOffensiveEnemies,
            MaxCarefulEnemies = level.MaxCarefulEnemies,
            TurnsTillBadWeather = level.TurnsTillBadWeather,
            SnowRate = level.Look.Snow,
            HasLeaves1 = level.Look.Leaves > 0,
            HasLeaves2 = level.Look.Leaves > 1,
            HasLeaves3 = level.Look.Leaves > 2,
            DoorPrefabNames = [.. level.DoorPrefabNames],
            WindowPrefabNames = [.. level.WindowPrefabNames],
            EnemyPrefabNames = [.. level.EnemyPrefabNames],
            RandomizedPrefabNames = [.. level.RandomizedPrefabNames],
        });
        (battle.Mission as ILevelPart)?.Wire(scene, battle);
        return [scenery, rig.Node, root];
    }

    /// <summary>
    /// Load throws on any fault, so a faulty level gets no scene this way; BuildBattle itself does
    /// not look at the faults.
    /// </summary>
    [LevelScene]
    static IEnumerable<Node> BuildScene(AssetFile file) => BuildBattle(Load(file));

    /// <summary>
    /// The script must derive from BaseTacticsMission and have a public constructor without
    /// parameters, or this throws. A level that names none gets the plain base mission.
    /// </summary>
    static BaseTacticsMission CreateScript(Level level) =>
        level.Script is { } script ? (BaseTacticsMission)Activator.CreateInstance(script)! : new BaseTacticsMission();
}
