/*
 * Saves a battle, changes it or abandons it, then loads the state and checks how the criminals
 * stand. One test hands the state to a second fixture built from the same level text, while the
 * others load it into the battle that is still running, where whatever happened since the save
 * must be undone in place.
 */
namespace Vellmark.Tests.Ai;

public class EnemyLoadingTests
{
    [Fact]
    public void ACheckGoesOnInARestoredBattle()
    {
        const string Level = "size: 30x30\ncops: 1,1\ncriminals: Thug 10,20e";
        TacticsSaveState saved;
        using (var before = new BattleFixture(Level))
        {
            before.Enemy.SetSuspectPlaceToCheck(15, 20, true);
            // The save falls in the middle of the check: this turn takes him to 15,20, and the way
            // home to 10,20 is left for the restored battle.
            before.EndTurn();
            saved = before.Save();
        }
        using var after = new BattleFixture(Level, _ => { }, saved: saved);
        Assert.Equal((15, 20), after.Enemy.Cell);
        after.EndTurn();
        Assert.Equal((10, 20), after.Enemy.Cell);
        Assert.False(after.Enemy.CheckingSuspicious);
    }

    [Fact]
    public void ALoadGivesTheHostageHisTurnsBack()
    {
        using var fight = new BattleFixture("""
            size: 30x30
            cops: 1,1
            criminals: Thug 25,25e executes=1 fortify=25,25
            objects: ['hostage 27,25']
            """);
        var saved = fight.Save();
        // The second round starts from the same state, so a countdown that ran on through the
        // first load would show here as a killed hostage.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            fight.Phases.RaiseAlarmForAll();
            fight.EndTurn();
            Assert.Equal(0, fight.Battle.Battleground.HostagesKilled);
            fight.Battle.LoadFromSavedState(saved);
            Assert.False(fight.Enemy.IsInAlert);
        }
    }

    [Fact]
    public void ALoadGivesAManWhoHadSurrenderedHisAxBack()
    {
        using var fight = new BattleFixture("size: 30x30\ncops: 1,1e\ncriminals: ['Axeman 4,1e', 'Thug 25,25']");
        var saved = fight.Save();
        var ax = fight.Enemy.AnimationLibrary.Items.MeleeWeapon!;
        fight.Enemy.Arrest(null);
        fight.Await(fight.Enemy.AnimationLibrary.Surrender);
        Assert.False(ax.Active);
        fight.Battle.LoadFromSavedState(saved);
        Assert.True(ax.Active);
    }

    [Fact]
    public void ALoadDuringTheCriminalsTurnStartsCallsTheirPhaseOff()
    {
        using var fight = new BattleFixture("size: 12x6\ncops: 1,1e\ncriminals: Thug 5,1e");
        var saved = fight.Save();
        fight.Enemy.IsCautious = true;
        fight.Phases.PlayerPhase.EndPhase();
        fight.World.StepUntil(() => fight.Phases.EnemyPhase.IsPrepairing);
        fight.World.StepSeconds(0.5f);
        var started = false;
        // The handler joins before the load, and the ten seconds that follow give a phase that was
        // not called off time to start.
        fight.Phases.EnemyPhase.OnPhaseStarted += () => started = true;

        fight.Battle.LoadFromSavedState(saved);
        fight.World.StepSeconds(10);

        Assert.Equal((false, TeamSide.Player), (started, fight.Phases.CurrentSide));
    }
}
