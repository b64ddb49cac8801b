/*
 * Feeds short level texts to LevelLoader and LevelAudit and checks the faults, rooms, patrols,
 * props and stamps that come out, then checks the shapes in the prop kit and the bounds of built
 * scenery. Several tests append their own sections to one small house. A World is created for each
 * test and disposed after it.
 */
namespace Vellmark.Tests.Levels;

public sealed class LevelReaderTests : IDisposable
{
    const string House = """
        size: 20x14
        cops: 1,1
        rooms: |
          hall 4,4:8,8
          cell 9,4:11,8 id=1

        """;

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("colour: red", 6, "'colour' is not one of")]
    [InlineData("props: |\n  crate 1,5\n  crate 2,5 shiny", 8, "'shiny' means nothing here")]
    [InlineData("props:\n- crate 1,5\n- car 0,4", 8, "overlaps crate at 1,5")]
    [InlineData("props: desk 8,5s", 6, "goes through the wall at 9,5w")]
    [InlineData("props: gazebo 1,5", 6, "no prop 'gazebo'")]
    [InlineData("doors: wood 6,6n", 6, "no wall at 6,7s")]
    [InlineData("doors: wood 4,6w\nprops: crate 3,6", 7, "blocks the door at 4,6w")]
    [InlineData("props: crate 2,2\ncriminals: Thug 2,2", 7, "stands in something solid")]
    [InlineData("criminals: Thug 10,5", 6, "No cop can reach the criminal at 10,5")]
    [InlineData("criminals: Thug 30,5", 6, "outside the grid")]
    [InlineData("criminals: Pirate 2,2", 6, "no kind 'Pirate'")]
    [InlineData("doors: wood 4,6w\ncriminals: Thug 2,2 patrol=6,6", 7, "no open way")]
    [InlineData("criminals: Thug 2,2 post=6,6", 6, "cannot reach his goal")]
    [InlineData("objects: hostage 15,12\ncriminals: Thug 2,2 executes", 7, "no hostage within")]
    [InlineData("objects: box 2,2 loot=LOOT_MOON", 6, "no loot")]
    public void AFaultIsReportedWithItsLine(string sections, int line, string message)
    {
        // Single also demands that the fault brings no others with it, so each text must be sound
        // apart from its one mistake.
        var fault = Assert.Single(LevelAudit.Run(LevelLoader.Read(AssetFile.FromText("House.yaml", House + sections))));
        Assert.Equal(("House.yaml", line), (fault.File, fault.Line));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void RoomsGiveWallsIdsBoundsAndARoof()
    {
        var grid = LevelLoader.Parse(House).Grid;
        // The cell claims id 1, so the hall gets 2 although it is listed first. Ground outside the
        // rooms is 0, and the bounds below follow the ids.
        Assert.Equal((2, 1, 0), (grid.GetRoomId(8, 5), grid.GetRoomId(9, 5), grid.GetRoomId(12, 5)));
        Assert.Equal([new(9, 4, 11, 8), new GridBounds(4, 4, 8, 8)], grid.RoomBounds);
        // The rooms together are 8 cells wide and 5 high. That gives two long walls of 8 and three
        // cross walls of 5, as the wall between the rooms counts once: 31 edges.
        Assert.Equal(2 * 8 + 3 * 5, grid.Edges.Count(edge => edge == EdgeTypes.Wall));
        Assert.Equal(8 * 5, grid.CellRoofAreas.Count(roof => roof == 1));
    }

    [Fact]
    public void APatrolGoesRoundWhoeverStandsStillAndComesHome()
    {
        // The second Thug stands on the straight line between the ends of the patrol, so the path
        // has to bend around 8,11.
        var enemy = LevelLoader.Parse(House + "criminals: Thug 2,11 patrol=14,11 pace=4; Thug 8,11").StartData.EnemyDataList[0];
        // A pace of 4 allows four steps a leg, which makes five cells with the starting one.
        Assert.All(enemy.Actions, leg => Assert.InRange(leg.Path.Count, 2, 5));
        // Comparing the lists one place apart proves three things at once: the first leg starts at
        // the enemy's source, each later leg starts where the one before ended, and the last ends
        // at the source.
        Assert.Equal([enemy.EnemySource, .. enemy.Actions.Select(leg => leg.Path[^1])],
            [.. enemy.Actions.Select(leg => leg.Path[0]), enemy.EnemySource]);
        Assert.Contains(enemy.Actions, leg => leg.Path[^1] == new EnemyData.Cell(14, 11));
        Assert.DoesNotContain(new EnemyData.Cell(8, 11), enemy.Actions.SelectMany(leg => leg.Path));
    }

    [Fact]
    public void ScatteredPropsShutNoWay()
    {
        // One criminal is in the inner room behind both doors and the other in the far corner, so
        // the audit would report a scattered prop that cut either off.
        var level = LevelLoader.Parse(House + "doors: wood 4,6w 8,6e\nprops: tree/rock 0,0:19,13 scatter=200\ncriminals: Thug 10,5 19,13");
        Assert.InRange(level.Layout.Props.Count, 20, 200);
        Assert.Empty(LevelAudit.Run(level));
    }

    [Fact]
    public void StampsRepeatAndABaseLendsOnlyItsScenery()
    {
        var level = LevelLoader.Parse("base: TestScene\nstamps:\n  camp: {at: '1,20 8,20', props: 'crate 0,0 2,1'}");
        // Each prop offset is added to each stamp position: 2,1 from 8,20 gives 10,21.
        Assert.All([(1, 20), (3, 21), (8, 20), (10, 21)], cell => Assert.False(level.Grid.IsCellPassable(cell.Item1, cell.Item2)));
        Assert.NotEmpty(level.StartData.DoorData);
        Assert.Empty(level.StartData.EnemyDataList);
    }

    [Fact]
    public void EveryPieceOfTheKitHasAShapeAsHighAsItsCover()
    {
        Assert.Empty(KitTemplates.Kit.Faults);
        // The comparison is strict, so even a piece that gives no cover must rise above the
        // ground.
        Assert.All(KitTemplates.Kit.Props.Values, piece => Assert.True(
            piece.GetMesh(piece.Colors[0]).Bounds.Max.Y > piece.Footing switch { Footing.Full => 1.7f, Footing.Half => 0.65f, _ => 0 },
                piece.Name));
    }

    [Theory]
    [InlineData("PhotoStudio")]
    [InlineData("TestScene")]
    public void AllOfALevelsSceneryCanBeDrawnWithinTheBoundsItIsCulledBy(string name)
    {
        var scenery = LevelLoader.BuildScenery(LevelLoader.Load(GameAssetBundleManager.LoadLevelFile(name)!), out _);
        Assert.All(scenery.GetAllInChildren<LazyMeshRenderer>(), renderer =>
        {
            // Adding the mesh's corners leaves the bounds unchanged only if the mesh already lies
            // within them. A mesh reaching X 11 in bounds that end at 10 would widen them and
            // fail. Renderers that give no mesh are passed over.
            if (renderer.MeshFor(new Camera()) is { } mesh)
                Assert.Equal(renderer.Bounds, renderer.Bounds.Including(mesh.Bounds.Min).Including(mesh.Bounds.Max));
        });
    }
}
