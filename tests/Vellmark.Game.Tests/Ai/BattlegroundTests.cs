/*
 * Puts questions to the battleground and its grid: who can shoot, throw or walk where, which cover
 * is best, and what survives a save. The tests build a small Skirmish, change edges, units or
 * items, and read the answer, largely without playing any time. Passability depends on the
 * character last given to UpdateGridForCharacter, so that call has to precede a search made for
 * him.
 */
namespace Vellmark.Tests.Ai;

public class BattlegroundTests
{
    [Fact]
    public void AShooterLeansOutOfFullCoverUnlessTheWallRunsOn()
    {
        using var scene = new Skirmish("5,10", ["Thug 10,12e"]);
        // The wall stands between columns 5 and 6, right in front of the cop. The shot is
        // therefore reported from 5,11, one cell to his side, with the wall as his cover.
        scene.SetEdge(6, 10, EdgeDirection.W, EdgeTypes.Wall);
        Assert.True(scene.Ground.CanShoot(scene.Cop, scene.Enemy, out var x, out var y, out var edge, out _, out _, out _, 10, false));
        Assert.Equal((5, 11, scene.Ground.Grid.GetEdgeIndex(6, 10, EdgeDirection.W)), (x, y, edge));

        // Whoever can lean out can be hit there.
        Assert.True(scene.Ground.CanShoot(scene.Enemy, scene.Cop, out _, out _, out _, out x, out y, out _, 10, false));
        Assert.Equal((5, 11), (x, y));

        // Lengthens the wall by a cell each way, so neither 5,9 nor 5,11 is a way round it any
        // more.
        scene.SetEdge(6, 9, EdgeDirection.W, EdgeTypes.Wall);
        scene.SetEdge(6, 11, EdgeDirection.W, EdgeTypes.Wall);
        Assert.False(scene.Ground.CanShoot(scene.Cop, scene.Enemy, 10, false));

        // A shooter in the open who cannot get through still learns what cover the target has on the line; it spares his head.
        Assert.False(scene.Ground.CanShoot(scene.Enemy, scene.Cop, out _, out _, out _, out _, out _, out var theirCover, 10, false));
        Assert.Equal(scene.Ground.Grid.GetEdgeIndex(6, 10, EdgeDirection.W), theirCover);
    }

    [Theory]
    [InlineData(EdgeTypes.Wall, false, false, false, false)]
    [InlineData(EdgeTypes.LowWall, true, true, true, true)]
    [InlineData(EdgeTypes.WindowClosed, true, false, false, false)]
    [InlineData(EdgeTypes.WindowOpen, true, true, true, true)]
    [InlineData(EdgeTypes.HighFence, true, false, false, true)]
    [InlineData(EdgeTypes.WindowFence, false, false, false, true)]
    public void EachObstacleStopsItsOwnThings(EdgeTypes kind, bool bullet, bool taser, bool thrown, bool blast)
    {
        using var scene = new Skirmish("5,10", ["Thug 10,10e"]);
        // The edge between columns 7 and 8 lies across the line of all four checks, the blast
        // included: that starts on 7,10 and has to reach 10,10, exactly the 3 cells passed in.
        scene.SetEdge(8, 10, EdgeDirection.W, kind);
        var ground = scene.Ground;
        Assert.Equal((bullet, taser, thrown, blast), (ground.CanShoot(scene.Cop, scene.Enemy, 10, false),
            ground.CanShoot(scene.Cop, scene.Enemy, 10, true), ground.CanThrowTo(scene.Cop, 10, 10, 2, 8),
                ground.CanGrenadeAffect(7, 10, 10, 10, 3)));
    }

    [Theory]
    [InlineData(1, 5, 5)] // nothing within one move offers a shot, so he stays
    [InlineData(2, 16, 5)] // a second move reaches the wall from which he can fire
    public void TheCoverSearchLooksOneMoveFartherUntilACellOffersAShot(int actionPoints, int x, int y)
    {
        using var scene = new Skirmish("25,5", ["Thug 5,5e"]);
        // The wall shields 16,5 towards the cop. That cell is 11 cells from the criminal, too far
        // for one move, and 9 from the cop.
        scene.SetEdge(17, 5, EdgeDirection.W, EdgeTypes.LowWall);
        scene.Ground.UpdateGridForCharacter(scene.Enemy);
        scene.Enemy.ActionPoints = actionPoints;
        scene.Ground.CoverSystem.GetBestCover(scene.Enemy, wantsToShoot: true, passive: false, out var coverX, out var coverY);
        Assert.Equal((x, y), (coverX, coverY));
    }

    [Theory]
    [InlineData(2, false, null, TacticsItems.RevolverClip, true)]
    [InlineData(3, false, null, TacticsItems.RevolverClip, false)] // three items fill his pockets until the squad buys more room
    [InlineData(3, true, null, TacticsItems.RevolverClip, true)]
    [InlineData(2, false, TacticsItems.Rifle, TacticsItems.RevolverClip, false)] // no clip fits a rifle
    [InlineData(2, false, TacticsItems.Glock, TacticsItems.RevolverClip, false)]
    [InlineData(2, false, TacticsItems.Glock, TacticsItems.GlockClip, true)]
    [InlineData(2, false, TacticsItems.Taser, TacticsItems.GlockClip, true)] // a man with a taser is handed a pistol clip
    [InlineData(2, false, TacticsItems.Taser, TacticsItems.RevolverClip, false)]
    public void AClipGoesOnlyToACopWithRoomForItAndAGunThatTakesIt(
        int items, bool extraInventory, TacticsItems? inHand, TacticsItems clip, bool allowed)
    {
        using var scene = new Skirmish("5,10 7,10", ["Thug 25,25"]);
        var (thrower, catcher) = (scene.Ground.Cops[0], scene.Ground.Cops[1]);
        thrower.Items.Add(new TacticsItem(clip));
        catcher.Items.AddRange(Enumerable.Range(0, items).Select(_ => new TacticsItem(TacticsItems.MedKitSmall)));
        GameManager.State.Inventory.BoughtExtraInventory = extraInventory;
        // A null leaves him with whatever weapon the scene gave him.
        if (inHand is { } weapon)
        {
            var holster = weapon == TacticsItems.Rifle ? catcher.BigWeapon : catcher.SmallWeapon;
            holster.Item = new TacticsItem(weapon);
            catcher.ActiveWeapon = holster;
        }
        Assert.Equal(allowed, scene.Ground.CanThrowClipTo(thrower, catcher));
    }

    [Fact]
    public void ACopPlansThroughCriminalsOnlyWhileTheyAreUnknown()
    {
        using var scene = new Skirmish("1,1", ["Thug 4,1e", "Thug 25,25"]);
        scene.Ground.UpdateGridForCharacter(scene.Cop);
        // The first man is three cells away and known, so his cell is blocked for the cop. The
        // second is out of sight and his cell stays open, so a planned path does not give him
        // away.
        Assert.Equal((false, true), (scene.Ground.Grid[4, 1].IsPassable, scene.Ground.Grid[25, 25].IsPassable));
        // The same grid is rewritten for the criminal, to whom his fellow is no secret.
        scene.Ground.UpdateGridForCharacter(scene.Enemy);
        Assert.False(scene.Ground.Grid[25, 25].IsPassable);
    }

    [Fact]
    public void ABodyDoesNotHideTheManWhoStandsOverIt()
    {
        using var scene = new Skirmish("1,1", ["Thug 4,1 dead", "Thug 5,1e"]);
        Assert.True(scene.Ground.CanUnitStopOnCell(4, 1));
        // Now the body and the standing man share the cell; the lookup must return the one who
        // blocks it.
        scene.Enemies[1].TeleportToNewCell(4, 1);
        Assert.False(scene.Ground.CanUnitStopOnCell(4, 1));
        Assert.Same(scene.Enemies[1], scene.Ground.GetObjectInCell(4, 1));
    }

    [Fact]
    public void AToggledGroupPushesACopAsideAndStaysBlocked()
    {
        using var scene = new Skirmish("1,1", ["Thug 25,25"], "zones: ['blocked 5,5 toggle=1']");
        // The zone starts blocked, so it is switched off to let the cop step in. Switching it on
        // again with him inside moves him to 4,5 instead of leaving the cell open.
        scene.Ground.TurnOffToggledCellsAndEdges(1);
        scene.StepTo(5, 5);
        scene.Ground.TurnOnToggledCellsAndEdges(1);
        Assert.Equal((4, 5), scene.Cop.Cell);
        Assert.False(scene.Ground.Grid[5, 5].IsPassable);
    }

    [Fact]
    public void ClosingWhatIsNotOpenCallsBackAtOnce()
    {
        using var scene = new Skirmish("1,1", ["Thug 25,25"]);
        var calledBack = false;
        // No door was placed on this edge. The callback must run inside the call, since no frame
        // is played afterwards and a caller waiting for it would hang.
        scene.Ground.CloseDoor(scene.Ground.Grid.GetEdgeIndex(5, 5, EdgeDirection.W), () => calledBack = true);
        Assert.True(calledBack);
    }

    [Fact]
    public void ALoadRemembersSprungTrapsAndCollectedBoxes()
    {
        const string Objects = "objects: ['trap 5,5 6,5', 'box 8,8 item=Helmet']";
        var saved = new TacticsSaveState();
        // Closed before the second scene is built from the same objects, so the saved state is
        // what carries trap and box across.
        using (var before = new Skirmish("1,1", ["Thug 25,25"], Objects))
        {
            // Close springs the first of the two traps, and EnterSafeZone counts the box as
            // collected.
            before.Ground.Traps[0].Close();
            before.Ground.LootBoxes[0].EnterSafeZone();
            before.Ground.SaveState(saved);
        }
        using var after = new Skirmish("1,1", ["Thug 25,25"], Objects);
        after.Ground.LoadFromSavedState(saved);
        Assert.Equal([false, true], after.Ground.Traps.Select(trap => trap.IsActive));
        Assert.True(after.Ground.LootBoxes[0].IsCollected);
    }

    [Fact]
    public void ALockWithKeyAndCodeTakesTheKeyFirstAndOpensOnce()
    {
        using var scene = new Skirmish("1,1", ["Thug 25,25"]);
        var lamp = new Node { Active = false };
        var safe = new TacticsSwitch(scene.Battle, new SwitchData
        {
            IsLock = true, OneUse = true, LockItem = TacticsItems.Key, RemoveLockItemAfterUse = true, LockPassword = "417",
            ObjectToTurnOn = lamp,
        });
        // The code achieves nothing while the key is missing. Next, the key without the code is
        // used up yet opens nothing, and the lock remembers it, so the code alone then succeeds.
        // OneUse refuses the last try.
        Assert.False(safe.Use(scene.Cop, enteredPassword: true));
        scene.Cop.Items.Add(TacticsItems.Key);
        Assert.False(safe.Use(scene.Cop, enteredPassword: false) || scene.Cop.Items.Contains(TacticsItems.Key) || lamp.Active);
        Assert.True(safe.Use(scene.Cop, enteredPassword: true) && lamp.Active);
        Assert.False(safe.Use(scene.Cop, enteredPassword: true));
    }
}
