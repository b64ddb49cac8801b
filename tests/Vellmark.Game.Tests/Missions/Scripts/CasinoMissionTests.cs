/*
 * Plays the casino script on its real map and checks what raises the alarm once the lookout has
 * been held or arrested. xUnit builds the class anew for each test case, so the constructor stages
 * a fresh mission and clears the criminals except the lookout and one radioman, who then decide
 * the outcome. Tests place or move cops, end turns, and read the mission state and one door edge.
 * Those about a captive call HoldTheLookout first.
 */
namespace Vellmark.Tests.Missions;

public sealed class CasinoMissionTests : IDisposable
{
    readonly StagedMission<CasinoMission> casino = new(VellmarkMapLocations.Casino, [Contracts.Default, Contracts.Default]);
    readonly Enemy lookout, radioman;

    public CasinoMissionTests()
    {
        lookout = casino.Battle.PhaseController.EnemyPhase.LookoutGuy!;
        // He is found by his starting cell, so moving him on the map makes First throw and fails
        // each test here before it starts.
        radioman = casino.Ground.Enemies.First(enemy => (enemy.GridX, enemy.GridY) == (46, 14));
        casino.ClearCriminals(spare: enemy => enemy == lookout || enemy == radioman);
    }

    CasinoMissionState State => casino.Mission.State;
    bool DoorsAreOpen => casino.Battle.Grid.GetEdgeBetweenCells(28, 41, 29, 41) == EdgeTypes.DoorOpen;

    public void Dispose() => casino.Dispose();

    [Fact]
    public void AHeldLookoutAnswersTwiceAndIsShotAtTheThirdCall()
    {
        HoldTheLookout();
        // Two turns before the reload and four after it make six, by which the count of calls
        // stands at 2. The seventh turn brings the shot, so the count has to survive the load.
        casino.EndTurns(2);
        casino.Load(casino.Save());
        casino.EndTurns(4);
        Assert.Equal((2, false, false), (State.FreezeRollCalls, State.IsAlarmRised, DoorsAreOpen));

        casino.EndTurns();
        Assert.True(lookout is { IsDead: true, KilledByCopLookingForHim: true } && casino.Cop.WantsToLeave);
        Assert.Equal((true, true, false), (State.IsAlarmRised, DoorsAreOpen, State.ReinforcemetArrived));
        casino.EndTurns();
        Assert.Contains(casino.Ground.Enemies, enemy => enemy is { IsActiveOnGround: true, GridY: > 50 });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnArrestedLookoutIsMissedUnlessNobodyIsLeftToCallHim(bool radiomanIsArrested, bool alarm)
    {
        lookout.Arrest(null);
        if (radiomanIsArrested)
            radioman.Arrest(null);
        casino.EndTurns();
        Assert.Equal((alarm, alarm), (State.IsAlarmRised, DoorsAreOpen));
    }

    [Theory]
    [InlineData(false, 30, 43, true)]
    [InlineData(false, 33, 24, false)]
    [InlineData(true, 30, 43, false)]
    [InlineData(true, 48, 48, true)]
    public void SomeRoomsGiveTheSquadAway(bool held, int x, int y, bool alarm)
    {
        if (held)
            HoldTheLookout();
        var intruder = casino.Ground.Cops[1];
        casino.Put(intruder, x, y);
        // The given cell is only the start of a single step in y: 30, 43 ends on 30, 44.
        Assert.True(casino.Hands.Move(intruder, casino.Battle.Grid[x, y + 1]));
        casino.Hands.Settle();
        // The lookout dies only where he is held and the room raises the alarm. The room at 30, 43
        // alarms without a captive but stays quiet with one.
        Assert.Equal((alarm, held && alarm), (State.IsAlarmRised, lookout.IsDead));
    }

    [Fact]
    public void TheKeepersShotSpendsARoundButDoesNotWearHisSilencer()
    {
        HoldTheLookout();
        // Uses starts one below the limit, so even a single use added by the shot would show in
        // the last assertion, while the rounds must fall from 3 to 2.
        var gun = casino.Cop.ActiveWeapon!;
        (gun.Item!.Attachment, gun.Item.Uses) = (TacticsItems.Silencer, GameParametersDatabase.Instance.SilencerMaxUses - 1);
        casino.Cop.NumBulletsInGun = 3;
        var intruder = casino.Ground.Cops[1];
        casino.Put(intruder, 48, 48);
        Assert.True(casino.Hands.Move(intruder, casino.Battle.Grid[48, 49]));
        casino.Hands.Settle();

        Assert.True(lookout.IsDead);
        Assert.Equal((2, TacticsItems.Silencer, GameParametersDatabase.Instance.SilencerMaxUses - 1),
            (casino.Cop.NumBulletsInGun, gun.Item.Attachment, gun.Item.Uses));
    }

    void HoldTheLookout()
    {
        casino.Put(casino.Cop, 15, 9);
        lookout.Freeze(casino.Cop);
        casino.Check();
    }
}
