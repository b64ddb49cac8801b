namespace Vellmark.Tests.SceneView;

public sealed class FogOfWarTests
{
    const int Hall = 1, Vault = 2;

    // From outside the open door the cop sees into the hall but not its near corner, and nothing of the vault.
    const string Level = """
        size: 30x12
        rooms: |
          building brick
          hall 4,1:8,9
          vault 9,1:12,9
        doors: wood 4,5w open
        cops: 2,5e
        criminals: Thug 11,5e
        """;

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void OneSeenCellRevealsALitRoomUnlessItIsBig(bool lit, bool big, bool cornerVisible)
    {
        using var fight = new BattleFixture(Level);
        var fog = fight.Battle.FogOfWar;
        fog.BigRoomIds = big ? [Hall] : [];
        if (!lit)
            fight.Battle.Battleground.ToggleLight(Hall);

        Assert.Equal((true, cornerVisible, false), (fog.IsCellVisible(4, 5), fog.IsCellVisible(4, 9), fog.IsCellVisible(11, 5)));
        Assert.Equal((Color.White, Color.White), (fog.Texture[4, 9], fog.Texture[28, 5]));
        Assert.InRange(fog.Texture[11, 5].R, 0.2f, 0.3f);
    }

    /// <summary>The full refresh lights every room before it works out the fog, or the cop would stay blind in a hall lit again.</summary>
    [Fact]
    public void AFullRefreshWorksOutTheFogByTheLightsThatItTurnsOn()
    {
        using var fight = new BattleFixture(Level);
        var fog = fight.Battle.FogOfWar;
        fog.BigRoomIds = [Hall];
        fight.Battle.Battleground.ToggleLight(Hall);
        Assert.False(fog.IsCellVisible(7, 5));

        fight.Battle.Battleground.UpdateAll();

        Assert.True(fog.IsCellVisible(7, 5));
    }

    [Fact]
    public void AScoutedRoomStaysOpenAcrossASaveUntilItIsCleared()
    {
        TacticsSaveState saved;
        using (var first = new BattleFixture(Level))
        {
            first.Battle.FogOfWar.SetSniperVisibleRoom(Vault);
            saved = first.Save();
        }

        using var fight = new BattleFixture(Level, _ => { }, saved: saved);
        Assert.Equal((true, Color.White), (fight.Enemy.IsVisible, fight.Battle.FogOfWar.Texture[11, 5]));
        fight.Battle.FogOfWar.ClearSniperVisibleRoom();
        Assert.False(fight.Battle.FogOfWar.IsCellVisible(11, 5));
        Assert.NotEqual(Color.White, fight.Battle.FogOfWar.Texture[11, 5]);
    }

    [Fact]
    public void AWalkLeavesTheFogThatAFullUpdateGives()
    {
        using var fight = new BattleFixture(Level);
        var fog = fight.Battle.FogOfWar;
        var before = Seen();

        fight.Move(fight.Cop, 6, 11);
        var walked = Seen();
        fog.UpdateFogOfWarEverywhere();

        Assert.False(fog.IsRoomVisible(Hall));
        Assert.NotEqual(before, walked);
        Assert.Equal(Seen(), walked);

        List<(int, int)> Seen() => [.. new GridBounds(0, 0, 29, 11).Cells().Where(cell => fog.IsCellVisible(cell.X, cell.Y))];
    }

    [Fact]
    public void ARehearsedWalkLeavesTheFogAndTheNextWalkAsTheyWere()
    {
        // Beside the hall's wall the cop would be in cover, so the rehearsal leans him out as well.
        using var fight = new BattleFixture(Level);
        var fog = fight.Battle.FogOfWar;
        var (seen, texture) = (Seen(), Texture());

        fog.RehearseWalk(additionalRange: 2);
        Assert.Equal(seen, Seen());
        Assert.Equal(texture, Texture());

        fight.Move(fight.Cop, 6, 11);
        var walked = Seen();
        fog.UpdateFogOfWarEverywhere();
        Assert.NotEqual(seen, walked);
        Assert.Equal(Seen(), walked);

        List<(int, int)> Seen() => [.. new GridBounds(0, 0, 29, 11).Cells().Where(cell => fog.IsCellVisible(cell.X, cell.Y))];
        List<Color> Texture() => [.. new GridBounds(0, 0, 29, 11).Cells().Select(cell => fog.Texture[cell.X, cell.Y])];
    }

    [Fact]
    public void AFullUpdateSeesWhatEachCopSeesOnEveryRow()
    {
        // Outdoors, with walls in the way; the cops' views begin on odd rows and even ones, and some stop at the map's edge.
        using var fight = new BattleFixture("""
            size: 40x40
            walls: |
              edge 10,8:10,30w kind=Wall
              edge 18,20:30,20n kind=Wall
            cops: 3,3e 25,26n 14,33w 31,14s 20,37e
            criminals: Thug 38,1e
            """);
        var (ground, fog) = (fight.Battle.Battleground, fight.Battle.FogOfWar);
        fog.UpdateFogOfWarEverywhere();

        var cells = new GridBounds(0, 0, 39, 39).Cells().ToList();
        Assert.DoesNotContain(cells, cell => fog.IsCellVisible(cell.X, cell.Y) != ground.Cops.Any(cop => ground.CopCanSee(cop, cell.X, cell.Y)));
        Assert.Contains(cells, cell => !fog.IsCellVisible(cell.X, cell.Y));
    }

    // Three closed doors into the hall, which a script may open together; the vault behind it has a closed door of its own.
    const string Doors = """
        size: 30x12
        rooms: |
          building brick
          hall 4,1:8,9
          vault 9,1:12,9
        doors: wood 4,2w 4,5w 4,8w 9,5w
        cops: 2,5e 1,9e
        criminals: Thug 11,5e
        """;

    [Fact]
    public void DoorsThatSwingTogetherLeaveTheFogThatUpdatingAfreshGives()
    {
        using var fight = new BattleFixture(Doors);
        var (ground, fog) = (fight.Battle.Battleground, fight.Battle.FogOfWar);
        OpenTogether(fight, [.. new[] { 2, 5, 8 }.Select(y => ground.Grid.GetEdgeIndex(4, y, EdgeDirection.W))]);
        var (seen, texture) = (Seen(fog), Texture(fog));

        // A light switched off and on again leaves everything as it was, but has the map worked out anew each time.
        ground.ToggleLight(Vault);
        ground.ToggleLight(Vault);

        Assert.True(fog.IsRoomVisible(Hall));
        Assert.Equal(seen, Seen(fog));
        Assert.Equal(texture, Texture(fog));
        AssertSeesWhatTheCopsSee(fight);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("door")]
    [InlineData("light")]
    [InlineData("step")]
    public void AFullUpdateSeesAnythingThatChangedSinceTheLast(string change)
    {
        using var fight = new BattleFixture(Doors);
        var (ground, fog) = (fight.Battle.Battleground, fight.Battle.FogOfWar);
        var (hallDoor, vaultDoor) = (ground.Grid.GetEdgeIndex(4, 5, EdgeDirection.W), ground.Grid.GetEdgeIndex(9, 5, EdgeDirection.W));
        OpenTogether(fight, [hallDoor, vaultDoor]);
        fog.UpdateFogOfWarEverywhere();

        switch (change)
        {
            case "door":
                fight.Await(done => ground.CloseDoor(hallDoor, done));
                break;
            case "light":
                ground.ToggleLight(Hall);
                break;
            case "step":
                fight.Cops[1].TeleportToNewCell(20, 10);
                break;
        }
        fog.UpdateFogOfWarEverywhere();
        AssertSeesWhatTheCopsSee(fight);
    }

    // Outdoors: the cop stands in cover at the end of a wall and leans out past it; a criminal stands on a tall cabinet.
    const string WallEnd = """
        size: 30x12
        walls: |
          edge 6,2:6,9w kind=Wall
          edge 3,9w kind=HighBlockage
        cops: 5,9e
        criminals: Thug 2,9e
        """;

    [Theory]
    [InlineData("legs")] // his cover falls away where he stands
    [InlineData("crowd")] // the cell he would lean out to fills up
    [InlineData("gone")] // the cabinet is left bare
    public void AFullUpdateSeesWhatChangedAboutACopsCoverOrTheCellsNearHim(string change)
    {
        using var fight = new BattleFixture(WallEnd);
        var (ground, fog) = (fight.Battle.Battleground, fight.Battle.FogOfWar);
        ground.Grid.ChangeCellStatus(2, 9, false);
        fog.UpdateFogOfWarEverywhere();
        var before = Seen(fog);

        switch (change)
        {
            case "legs":
                fight.Cop.Injury = InjuryBodyParts.Leg;
                fight.Cop.Cover.Update();
                break;
            case "crowd":
                ground.Grid.ChangeCellStatus(5, 10, false);
                break;
            case "gone":
                fight.Enemy.IsActive = false;
                break;
        }
        fog.UpdateFogOfWarEverywhere();
        Assert.NotEqual(before, Seen(fog));
        AssertSeesWhatTheCopsSee(fight);
    }

    static void OpenTogether(BattleFixture fight, int[] edges) => fight.Await(done =>
    {
        var left = edges.Length;
        foreach (var edge in edges)
        {
            fight.Battle.Battleground.OpenDoorOrWindowAutomatically(edge, fight.Cop.Node.Position, () =>
            {
                if (--left == 0)
                    done();
            });
        }
    });

    /// <summary>A cell is seen when a cop sees it, or when it lies in a lit room of which a cop sees any cell.</summary>
    static void AssertSeesWhatTheCopsSee(BattleFixture fight)
    {
        var (ground, fog) = (fight.Battle.Battleground, fight.Battle.FogOfWar);
        var cells = new GridBounds(0, 0, 29, 11).Cells().ToList();
        var rooms = cells.Where(CopsSee).Select(RoomOf).ToHashSet();
        Assert.DoesNotContain(cells, cell => fog.IsCellVisible(cell.X, cell.Y)
            != (CopsSee(cell) || RoomOf(cell) is not 0 and var room && rooms.Contains(room) && ground.IsLightOn(room)));

        bool CopsSee((int X, int Y) cell) => ground.Cops.Any(cop => ground.CopCanSee(cop, cell.X, cell.Y));
        int RoomOf((int X, int Y) cell) => ground.Grid.GetRoomId(cell.X, cell.Y);
    }

    static List<(int, int)> Seen(TacticsFogOfWar fog) =>
        [.. new GridBounds(0, 0, 29, 11).Cells().Where(cell => fog.IsCellVisible(cell.X, cell.Y))];

    static List<Color> Texture(TacticsFogOfWar fog) => [.. new GridBounds(0, 0, 29, 11).Cells().Select(cell => fog.Texture[cell.X, cell.Y])];

    [Fact]
    public void AnApplyWithNothingPendingChangesNothing()
    {
        using var fight = new BattleFixture(Level);
        var fog = fight.Battle.FogOfWar;
        fog.StartUpdatingForCop(fight.Cop, 11, 4, 2, async: true);
        fog.CancelAsyncUpdate();

        Assert.Empty(fog.ApplyUpdateForCop());
        Assert.Equal((true, false), (fog.IsRoomVisible(Hall), fog.IsRoomVisible(Vault)));
    }
}
