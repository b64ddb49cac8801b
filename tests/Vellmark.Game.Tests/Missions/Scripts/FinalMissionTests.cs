/*
 * Follows the boss of the final mission from his yard to the helicopter. Everyone but him is
 * cleared in the constructor, and each test places one cop relative to the grid limits the mission
 * publishes, which decides whether he shoots or starts to escape. Turns are then ended and his
 * escape phase, his visibility and the helicopter are compared, also across loads.
 */
namespace Vellmark.Tests.Missions;

public sealed class FinalMissionTests : IDisposable
{
    readonly StagedMission<FinalMission> lodge = new(VellmarkMapLocations.FinalMission, [Contracts.Default, Contracts.Default]);

    /// <summary>
    /// The predicate asks for the boss through the leader, so he must already be in place when the
    /// clearing runs.
    /// </summary>
    public FinalMissionTests() => lodge.ClearCriminals(spare: enemy => enemy == Boss);

    FinalMissionState State => lodge.Mission.State;
    FinalMissionBoss Boss => (FinalMissionBoss)lodge.Battle.PhaseController.EnemyPhase.Leader!;
    static Node Helicopter => LevelScene.Instance["Helicopter"];

    public void Dispose() => lodge.Dispose();

    [Fact]
    public void HeShootsWhoeverStandsInTheYardButNotThoseBehindTheWall()
    {
        lodge.Put(lodge.Cop, FinalMission.CopGridXLimit1, 27);
        lodge.EndTurns(2);
        Assert.Equal([true, false], lodge.Ground.Cops.Select(cop => cop.IsDead));
        Assert.Equal((0, 1), (State.EscapePhase, lodge.TimesTold("FinalMission_DispatchMessage1")));
    }

    [Fact]
    public void TheGuardComesOutOnlyOnceTheEscapeHasBegun()
    {
        // One cell past the limit starts the escape on the first turn, and the guards of group 3
        // come out only on the second.
        lodge.Put(lodge.Cop, FinalMission.CopGridXLimit2 + 1, 19);
        lodge.EndTurns();
        Assert.Equal((1, false), (State.EscapePhase, State.ActivatedNewEnemies));
        lodge.EndTurns();
        Assert.Contains(lodge.Ground.Enemies, enemy => enemy is { IsActiveOnGround: true, GroupId: 3 });
    }

    [Fact]
    public void LeftAloneHeFliesAwayWhateverIsLoadedOnTheWay()
    {
        lodge.Put(lodge.Cop, FinalMission.CopGridXLimit1 + 1, 17);
        lodge.EndTurns(7);
        Assert.Equal((FinalMissionBoss.Hideout, false, false), ((Boss.GridX, Boss.GridY), Boss.IsVisible, Helicopter.Active));
        // One save lies on either side of the turn that brings the helicopter. Loading the earlier
        // one must hide it again, and loading the later one must put it back on exactly the spot
        // where it landed.
        var before = lodge.Save();
        lodge.EndTurns();
        var (after, landed) = (lodge.Save(), Helicopter.Position);
        Assert.Equal((2, true, 0f), (Boss.EscapePhase, Helicopter.Active, landed.Y));

        lodge.Load(before);
        Assert.Equal((1, false, false), (Boss.EscapePhase, Boss.IsVisible, Helicopter.Active));
        lodge.Load(after);
        Assert.Equal((2, true, true, landed), (Boss.EscapePhase, Boss.IsVisible, Helicopter.Active, Helicopter.Position));

        // The limit of six turns keeps a mission that never ends from looping forever, and the
        // assertion after it then fails.
        for (var turn = 0; turn < 6 && !lodge.Mission.GameEnded; turn++)
            lodge.EndTurns();
        Assert.True(lodge.Mission.IsFailed && Boss.Disappeared);
        Assert.Equal(1, lodge.TimesTold("FinalMission_DispatchMessage2"));
    }
}
