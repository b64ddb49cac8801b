/*
 * Runs small battles built from one text map and checks how the objectives list, the short notes
 * and the mission info window behave in them. Each test builds its own BattleFixture and disposes
 * it as the method ends. Panels are reached through the battle or their static instance, then time
 * is stepped by hand, so a check depends on how many seconds were stepped before it.
 */
using Vellmark.Playtest;

namespace Vellmark.Tests.Hud;

public class ObjectivesPanelTests
{
    const string Yard = """
        size: 12x6
        cops: 1,1e
        criminals: Thug 10,1e deaf
        """;

    [Fact]
    public void AContractThatTheMissionsDataLacksIsLoggedAndTheTurnsGoOn()
    {
        // Each update of the list logs once: the goal's arrival, then the two changes of side.
        using var fight = new BattleFixture(Yard) { ExpectedErrors = 3 };
        var panel = fight.Battle.TacticsUI.Objectives;
        var readable = new ObjectiveState { Objective = ObjectiveTypes.Extra, ExtraTextId = "MenuQuit" };
        // The readable goal goes in ahead of the unknown contract, so the last check shows that
        // one bad entry does not cost the list its other rows.
        panel.AddObjective(readable);
        // The data of this mission knows one contract only.
        panel.AddObjective(new ObjectiveState { Id = "BigRift", Objective = ObjectiveTypes.Contract2 });

        var turn = fight.Phases.TurnNumber;
        fight.EndTurn();

        Assert.Equal(turn + 1, fight.Phases.TurnNumber);
        Assert.Contains(TextDatabase.Localize("MenuQuit"),
            panel.Node.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text));
    }

    [Fact]
    public void ANoteQueuedIntoAnIdlePanelWaitsForTheNextBeat()
    {
        using var fight = new BattleFixture(Yard);
        var driver = new Driver(fight.World);
        fight.AwaitPlayer();
        var notes = ShortNotesPanel.Instance;
        // This puts the queueing between two beats: one step later the panel is still empty, and
        // 0.3 seconds after that the note is up.
        driver.Wait(0.45f);

        ShortNotesPanel.ScheduleNote("First");
        driver.Step();
        Assert.Empty(notes.Node.Children);
        driver.Wait(0.3f);
        Assert.Single(notes.Node.Children);
    }

    [Fact]
    public void ANoteFadesOutAfterItsTimeAndKeepsItsPlaceAMomentLonger()
    {
        using var fight = new BattleFixture(Yard);
        fight.AwaitPlayer();
        var notes = ShortNotesPanel.Instance;
        notes.ShowNote("Gone soon");
        var note = notes.Node.Children[0];

        // The first stop, at 3.45 seconds, comes just before the fade. The second adds the fade
        // and 0.4 seconds, when the note is invisible but still holds its place. The last 0.3
        // seconds carry it past its removal.
        fight.World.StepSeconds(3.5f - 0.05f);
        Assert.Equal(1, note.Alpha);
        fight.World.StepSeconds(Theme.FadeSeconds + 0.5f - 0.1f);
        Assert.Equal((false, 0f), (note.IsDestroyed, note.Alpha));
        fight.World.StepSeconds(0.3f);
        Assert.True(note.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, 0.5f)]
    public void ADecidedObjectivesWholeRowIsDimmed(bool succeeded, bool failed, float alpha)
    {
        using var fight = new BattleFixture(Yard);
        var goal = new ObjectiveState { Objective = ObjectiveTypes.Extra, ExtraTextId = "MenuQuit", IsSuccessful = succeeded, IsFailed = failed };
        var row = ObjectiveItem.Create(goal);
        row.Require<ObjectiveItem>().UpdateFromObjective();
        Assert.Equal(alpha, row.Alpha);
    }

    [Fact]
    public void TheMissionFileKeepsItsContractsHeadingWhenNoneWasTaken()
    {
        using var fight = new BattleFixture(Yard);
        // Both conditions must hold first: the mission file offers contracts and none is accepted.
        // Otherwise the heading would prove nothing.
        Assert.NotEmpty(MissionDatabase.Instance[fight.Battle.Mission.Location].Contracts);
        Assert.Equal(0, fight.Battle.Mission.Objectives.NumAcceptedContracts());

        TacticsInfoWindow.Instance.Show(fight.Battle);
        fight.World.StepSeconds(1);

        Assert.Contains(TextDatabase.Localize("InfoContracts"), TacticsInfoWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
