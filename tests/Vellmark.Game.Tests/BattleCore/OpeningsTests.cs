/*
 * Checks that doors, windows, roofs and bloodstains keep their scene objects, grid edges and saved
 * states in step. Most tests use the House map, whose doors All returns in the order written: the
 * wooden one first, the metal back door second. Doors and windows finish through callbacks that
 * game.Await waits for, whereas fades and falling glass need the world's time to be stepped.
 */
namespace Vellmark.Tests.BattleCore;

public sealed class OpeningsTests : IDisposable
{
    const string House = """
        size: 12x10
        rooms: hall 4,2:8,7
        doors: wood 4,4w; metal 6,2s back
        windows: sash 8,4e
        zones: blocked 3,3
        cops: 1,1
        criminals: Thug 11,9n
        """;

    readonly BattleFixture game = new(House);

    public void Dispose() => game.Dispose();

    BattleGrid Grid => game.Battle.Grid;

    List<T> All<T>() where T : class => [.. game.World.Scene.Root.GetAllInChildren<T>()];

    [Fact]
    public void ADoorStoppedHalfWayBlocksTheEdgeBesideItUntilItMovesOn()
    {
        var door = All<TacticsDoor>()[0];
        game.Await(done => door.Open(Grid[4, 4].PositionWorldSpace3D, done, checkEdges: false));
        // The open leaf stands outside, across the edge between 3,4 and 3,3, and blocks that edge
        // as well as leaving its own.
        Assert.Equal((DoorStates.OpenLeft90, EdgeTypes.HighBlockage), (door.State, Grid.GetEdgeBetweenCells(3, 4, 3, 3)));

        // Swinging to the other side has to clear the edge blocked before and block the matching
        // one inside the room, between 4,4 and 4,3.
        door.LoadState(DoorStates.BreakRight90);
        Assert.Equal((EdgeTypes.None, EdgeTypes.HighBlockage),
            (Grid.GetEdgeBetweenCells(3, 4, 3, 3), Grid.GetEdgeBetweenCells(4, 4, 4, 3)));

        game.Await(door.Close);
        // Closing clears the side edge and marks the door's own edge as closed again.
        Assert.Equal((EdgeTypes.None, EdgeTypes.DoorClosed), (Grid.GetEdgeBetweenCells(4, 4, 4, 3), Grid.Edges[door.EdgeIndex]));
    }

    [Fact]
    public void ABackDoorOpensFromItsOwnSideOnly()
    {
        var door = All<TacticsDoor>()[1];
        // The metal door is in the south side of 6,2 and opens from that cell only. The extended
        // range adds 7,2 on the same side, but not 7,1 outside.
        Assert.Equal((true, false, false), (door.CanBeOpened(6, 2), door.CanBeOpened(6, 1), door.CanBeOpened(7, 2)));
        Assert.Equal((true, false), (door.CanBeOpenedExtendedRange(7, 2), door.CanBeOpenedExtendedRange(7, 1)));
    }

    /// <summary>
    /// The door lies between 3,4 and 4,4. The extended range adds the cells one row up or down on
    /// either side, even the blocked 3,3, but not a step straight away such as 5,4 or two rows
    /// along such as 4,6.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true, true)]
    [InlineData(3, 4, true, true)]
    [InlineData(3, 5, false, true)]
    [InlineData(4, 3, false, true)]
    [InlineData(3, 3, false, true)]
    [InlineData(5, 4, false, false)]
    [InlineData(4, 6, false, false)]
    [InlineData(2, 4, false, false)]
    public void ADoorIsReachedFromBothSidesAndOneStepAlong(int x, int y, bool reached, bool reachedAlong)
    {
        var door = All<TacticsDoor>()[0];
        Assert.Equal((reached, reachedAlong), (door.CanBeOpened(x, y), door.CanBeOpenedExtendedRange(x, y)));
    }

    /// <summary>
    /// A closed door and an unexpected state value are refused alike, with the same message,
    /// instead of returning some edge.
    /// </summary>
    [Theory]
    [InlineData(DoorStates.Close)]
    [InlineData((DoorStates)9)]
    public void OnlyAnOpenDoorHasASideEdgeToAskAbout(DoorStates state) =>
        Assert.Equal("Invalid state", Assert.Throws<ArgumentException>(() => All<TacticsDoor>()[0].GetEdgeInState(state)).Message);

    [Fact]
    public void AWindowBreaksAndIsWholeAgainAfterARestore()
    {
        var window = All<TacticsDoorWindow>()[0];
        var leaf = window.Node.Find("Leaf")!;
        Grid.OpenDoorOrWindow(window.EdgeIndex);
        game.Await(window.Break);
        // The leaf disappears only after some time has passed, so a second is stepped before
        // looking.
        game.World.StepSeconds(1);
        Assert.False(leaf.Active);

        // Restoring must undo both halves of the break: the leaf is shown again and the grid edge,
        // opened above, is closed.
        window.LoadState(Grid, WindowStates.Closed);
        game.World.StepFrames(2);
        Assert.Equal((true, EdgeTypes.WindowClosed), (leaf.Active, Grid.Edges[window.EdgeIndex]));
    }

    [Fact]
    public void AHiddenRoofLeavesItsShadow()
    {
        var roof = game.Battle.Roofs[0]!;
        roof.Hide();
        game.World.StepSeconds(0.25f);
        // Half the opacity is gone after a quarter of a second, so the fade takes about half a
        // second. The tolerance allows for whole frames.
        Assert.Equal(0.5f, roof.ObjectsToDisable[0].Tint.A, 0.05f);
        game.World.StepSeconds(0.3f);
        Assert.Equal(ShadowMode.ShadowsOnly, roof.ShadowCasters[0].Shadows);
    }

    // Once the roof is back, each of its meshes casts the shadow it was built with, no more.
    [Fact]
    public void AShownRoofGivesBackEachMeshItsOwnShadows()
    {
        var roof = new Node("Roof 9");
        // One mesh casts no shadow and two do. The one named RoofShadow is expected to end as
        // ShadowsOnly although it is built with On.
        foreach (var (name, shadows) in new[] { ("Lamp", ShadowMode.Off), ("Tiles", ShadowMode.On), ("RoofShadow", ShadowMode.On) })
            roof.AddChild(new Node(name).With(new MeshRenderer { Shadows = shadows }));
        var faded = roof.Add(new TacticsRoof());
        roof.Spawn();
        faded.Hide();
        // Stepping 0.6 seconds outlasts the fade, so hiding has finished before Show begins.
        game.World.StepSeconds(0.6f);
        faded.Show();
        game.World.StepSeconds(0.6f);
        Assert.Equal([ShadowMode.Off, ShadowMode.On, ShadowMode.ShadowsOnly], faded.ShadowCasters.Select(caster => caster.Shadows));
    }

    [Fact]
    public void BloodIsSavedLargeStainsFirstAndComesBackWithoutNewObjects()
    {
        BattleFieldEffectsManager.AddBlood(1, 2, isLarge: false, 3);
        BattleFieldEffectsManager.AddBlood(2, 2, isLarge: true, 0);
        // A stain at column -1 lies off the grid and must not be kept, which leaves two of the
        // three.
        BattleFieldEffectsManager.AddBlood(-1, 2, isLarge: true, 0);
        var (first, second) = (new TacticsSaveState(), new TacticsSaveState());
        BattleFieldEffectsManager.SaveState(first);
        // Loads over the stains already there. Saving again shows what came back, and the count of
        // two drops, inactive ones included, proves that the old objects were reused.
        BattleFieldEffectsManager.LoadFromSavedState(first);
        BattleFieldEffectsManager.SaveState(second);
        Assert.Equal([(true, 2f), (false, 1.4f)], second.BloodStains.Select(stain => (stain.IsLarge, stain.Scale)));
        Assert.Equal(2, game.World.Scene.Root.GetAllInChildren<BloodDrop>(includeInactive: true).Count());
    }
}
