/*
 * Covers what cops do with boxes, safes, hostages, bombs, doors, switches and wounded colleagues.
 * Pursue hands a written list of goals to a MissionPlayer, which plays whole turns until no goal
 * is left; the other tests order single steps through fight.ByHand or run a menu action under
 * fight.Await. Actions take time in the stepped world, so a Settle, StepUntil or Await has to
 * stand between an order and the check of its result.
 */
namespace Vellmark.Tests.Actions;

/// <summary>The actions that start from pins, ordered by real clicks.</summary>
public sealed class ObjectActionTests
{
    /// <summary>
    /// Ends with a line break so that a test can append its own props and objects as further lines.
    /// </summary>
    const string Yard = "size: 60x9\ncops: 3,4e 3,2e\ncriminals: Thug 58,2e deaf\nzones: safe 0,6:1,8\n";

    [Fact]
    public void ABoxCarriedToTheSafeZoneAndASearchedSafeBecomeLoot()
    {
        using var fight = new BattleFixture(Yard + "props: safe 6,6s\nobjects: box 7,4 loot=LOOT_TV; search 6,6 loot=LOOT_CASH");

        Pursue(fight, "use 6,6\ncarry 7,4");

        Assert.Equal(["LOOT_CASH", "LOOT_TV"], fight.Phases.PlayerPhase.CollectedLoot);
    }

    [Fact]
    public void AHostageIsFreedAndABombDefused()
    {
        using var fight = new BattleFixture(Yard + "objects: hostage 7,4; bomb 9,6");

        Pursue(fight, "use 7,4\nuse 9,6");

        Assert.True(fight.Battle.Battleground.GetBomb(9, 6)!.IsDefused);
    }

    /// <summary>
    /// A search behind a door that only a key opens is made by a squad that has the key; without it nobody can get there, and
    /// the squad goes on to its next goal instead of standing still.
    /// </summary>
    [Theory]
    [InlineData(TacticsItems.Key, true)]
    [InlineData(TacticsItems.None, false)]
    public void ASearchBehindAKeyDoorIsMadeWithTheKeyAndGivenUpWithout(TacticsItems key, bool isSearched)
    {
        // The vault covers 6,2 to 9,6 and its one door is on the west side of 6,4, so the search
        // at 8,4 cannot be reached around it.
        using var fight = new BattleFixture("""
            size: 14x9
            cops: 3,4e
            rooms: building brick; vault 6,2:9,6
            doors: metal 6,4w key=Key
            props: safe 8,4s
            objects: search 8,4 loot=LOOT_CASH
            criminals: Thug 13,8e deaf
            """, key == TacticsItems.None ? [] : [key]);

        Pursue(fight, "use 8,4\ngo 3,7");

        Assert.Equal(isSearched, fight.Phases.PlayerPhase.CollectedLoot.Contains("LOOT_CASH"));
        // The second goal lies outside the vault. Reaching it in both cases shows that a goal
        // given up does not block the next one.
        Assert.Equal((3, 7), (fight.Cop.GridX, fight.Cop.GridY));
    }

    [Theory]
    [InlineData("", TacticsItems.None, false)]
    [InlineData("locked", TacticsItems.LockPick, false)]
    [InlineData("locked", TacticsItems.None, true)]
    public void ALockedDoorIsPickedQuietlyOrBrokenLoudly(string doorLock, TacticsItems tool, bool isHeard)
    {
        using var fight = new BattleFixture($"""
            size: 14x9
            cops: 3,4e
            rooms: building brick; hall 6,2:9,6; back 10,2:12,6
            doors: wood 6,4w {doorLock}
            criminals: Thug 10,4e
            """, tool == TacticsItems.None ? [] : [tool]);
        var (_, hands) = fight.ByHand();
        // A door is an edge between two cells, here 5,4 outside and 6,4 inside, and the cop has to
        // stand next to it first.
        var door = fight.Battle.Grid.GetEdgeIndexBetweenCells(5, 4, 6, 4);
        fight.Move(fight.Cop, 5, 4);

        // Option 0 is the quiet way, whether the door is unlocked or picked; option 1 breaks it.
        Assert.True(hands.UsePin(fight.Cop, fight.Battle.Grid.GetEdgeByIndex(door).GetWorldPosition3D(), option: isHeard ? 1 : 0));
        // Waits for the cop as well as the door, since the edge may be open before his action has
        // ended.
        fight.World.StepUntil(() => !fight.Battle.Grid.IsClosedDoorOrWindow(door) && !fight.Cop.IsExecutingAction);

        // The thug in the back room is not marked deaf, so his alert tells whether the door made a
        // noise.
        Assert.Equal(isHeard, fight.Enemy.IsInAlert);
    }

    [Theory]
    [InlineData(TacticsActions.OpenDoorWindow)]
    [InlineData(TacticsActions.BreakDoorWindow)]
    public void BothLeavesOfADoubleDoorGiveWay(TacticsActions way)
    {
        using var fight = new BattleFixture("""
            size: 12x10
            cops: 3,4e
            rooms: building brick; hall 4,2:8,7
            doors: wood 4,4w double
            criminals: Thug 11,9n deaf
            """);
        var grid = fight.Battle.Grid;
        // The double door starts at 4,4 and also takes the west edge of 4,5, one row further.
        int[] leaves = [grid.GetEdgeIndexBetweenCells(3, 4, 4, 4), grid.GetEdgeIndexBetweenCells(3, 5, 4, 5)];
        // The menu is asked about the first leaf alone; the second has to open along with it.
        var action = fight.Cop.GetActions(leaves[0]).Single(action => action.ActionType == way);
        Assert.True(action.IsActive);

        fight.Await(done => action.Execute(done, doCallout: false));

        Assert.All(leaves, leaf => Assert.Equal(EdgeTypes.DoorOpen, grid.Edges[leaf]));
    }

    [Fact]
    public void ACopWorksALightSwitchAConsoleAndABackDoorFromHisOwnMenu()
    {
        using var fight = new BattleFixture("""
            size: 16x9
            cops: 4,2e 4,4e 4,6e
            rooms: building brick; hall 6,2:9,6; back 10,2:12,6
            doors: wood 5,6e back
            objects: light 5,2e room=back; camera 5,4e room=back
            criminals: Thug 11,4e deaf
            """);
        var (_, hands) = fight.ByHand();
        var (ground, room) = (fight.Battle.Battleground, fight.Battle.Grid.GetRoomId(11, 4));
        var wasLit = ground.IsLightOn(room);

        // Pairs the cops in rows 2, 4 and 6 with the switch, the camera and the back door. Each
        // steps to column 5 of his own row and acts there, which uses up both his points.
        foreach (var (cop, kind) in fight.Cops.Zip([TacticsActions.LightSwitch, TacticsActions.CameraFeed, TacticsActions.OpenBackDoor]))
            Assert.True(hands.Move(cop, fight.Battle.Grid[5, cop.GridY]) && hands.Act(cop, cop, kind));
        hands.Settle();

        Assert.Equal((!wasLit, 1), (ground.IsLightOn(room), fight.Enemy.OutlineCount));
        Assert.False(fight.Battle.Grid.IsClosedDoorOrWindow(fight.Battle.Grid.GetEdgeIndexBetweenCells(5, 6, 6, 6)));
        Assert.All(fight.Cops, cop => Assert.Equal(0, cop.ActionPoints));
        fight.EndTurn();
        // The outline from the camera feed is gone once the turn has ended.
        Assert.Equal(0, fight.Enemy.OutlineCount);
    }

    /// <summary>
    /// Carried to the safe zone by the pins: a living colleague earns his carrier the evacuation, a dead one nothing, and a box
    /// its own reward. Only the box has the gun put away, and it is drawn again when the box is down.
    /// </summary>
    [Theory]
    [InlineData("wounded")]
    [InlineData("dead")]
    [InlineData("box")]
    public void ALoadIsCarriedIntoTheSafeZoneByThePins(string load)
    {
        var isBox = load == "box";
        // The box takes the colleague's place at 1,2, so the carrier walks the same way with
        // either load.
        using var fight = new BattleFixture(
            $"size: 12x6\nzones: safe 0,0:0,5\ncops: 2,2e{(isBox ? "" : " 1,2e")}\ncriminals: Thug 11,5e deaf\n"
            + (isBox ? "objects: box 1,2" : ""), TacticsItems.Revolver);
        var carrier = fight.Cop;
        TacticsObject lifted = isBox ? fight.Battle.Battleground.LootBoxes[0] : fight.Cops[1];
        if (lifted is Cop colleague)
            fight.Await(done => colleague.TakeDamage(load == "dead" ? InjuryBodyParts.Head : InjuryBodyParts.Leg, true, null, done));
        var (_, hands) = fight.ByHand();
        WeaponTypes InHand() => carrier.AnimationLibrary.Items.WeaponInHand;

        Assert.True(hands.UsePin(carrier, lifted.GridWorldPosition3D));
        hands.Settle();
        // Lifting costs no action point: both are still there.
        Assert.Equal((true, 2, isBox ? WeaponTypes.EmptyHanded : WeaponTypes.Revolver), (carrier.IsCarrying, carrier.ActionPoints, InHand()));

        fight.Move(carrier, 1, 2);
        // The pin at the carrier's own position puts the load down, and it needs a cell to be
        // chosen, here 0,2 inside the safe zone.
        Assert.True(hands.UsePin(carrier, carrier.Node.Position) && hands.ChooseCell(fight.Battle.Grid[0, 2]));
        hands.Settle();

        var tuning = GameParametersDatabase.Instance;
        var earned = load switch { "wounded" => tuning.ExpGainEvacuation, "box" => tuning.ExpGainLootSafeZone, _ => 0 };
        Assert.Equal((false, true, earned, WeaponTypes.Revolver), (carrier.IsCarrying, lifted.IsInSafeZone, carrier.XP, InHand()));
    }

    static void Pursue(BattleFixture fight, string walkthrough)
    {
        var driver = new Driver(fight.World);
        var player = new MissionPlayer(driver, new WindowAnswers(driver), Walkthrough.Parse(walkthrough));
        player.Hands.Settle();
        // Ten turns are the limit; a goal still open after that fails the check below instead of
        // playing on for good.
        for (var turn = 0; turn < 10 && player.CurrentGoal is not null; turn++)
            player.PlayTurn();
        Assert.Null(player.CurrentGoal);
    }
}
