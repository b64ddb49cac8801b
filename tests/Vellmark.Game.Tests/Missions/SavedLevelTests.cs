/*
 * Checks that a battle survives saving and loading. One test plays each level for a few turns,
 * saves it, continues the file in a second world and compares both a fresh record and the visible
 * ground. The other changes a small script's flags and objectives after saving and loads the
 * record back into the same battle.
 */
using Vellmark.Tests.Hud;
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Missions;

public sealed class SavedLevelTests
{
    const int Turns = 2;

    /// <summary>The Bank is never saved.</summary>
    public static TheoryData<VellmarkMapLocations> Levels => [.. Enum.GetValues<VellmarkMapLocations>().Except([None, Bank])];

    [Theory]
    [MemberData(nameof(Levels))]
    public void APlayedLevelComesBackTheSameInANewWorld(VellmarkMapLocations location)
    {
        // Declared outside the block because the first world is disposed before the second one
        // starts, and only these values may cross over.
        byte[] file;
        string[] record, ground;
        using (var game = SavedCampaign.Begin(location))
        {
            // The trailer park cannot be saved until the squad has ridden in.
            var battle = game.Player.Battle;
            if (!battle.TacticsUI.TopPanel.CanSave)
            {
                // FindAll builds a separate list first, so an arrest can't disturb the loop. The
                // check then lets the script notice that the enemies are gone.
                battle.Battleground.Enemies.FindAll(enemy => enemy.IsActive).ForEach(enemy => enemy.Arrest(null));
                battle.Mission.CheckMissionState();
                game.Player.Hands.Settle();
            }
            for (var turn = 0; turn < Turns; turn++)
                game.Player.PlayTurn();

            // A lesson may be about to come up.
            game.Driver.Wait(1);
            // Settles whatever the wait brought up, so that the record is taken from a battle at
            // rest.
            game.Player.Hands.Settle();
            (record, file, ground) = (game.Save(), SavedCampaign.SaveFile, Ground(battle));
        }

        using var resumed = SavedCampaign.Continue(file);
        // Saving the resumed battle again gives a record to hold against the first one.
        SavedCampaign.AssertSame(record, resumed.Save());
        SavedCampaign.AssertSame(ground, Ground(resumed.Player.Battle));
    }

    [Fact]
    public void AScriptGetsBackTheFlagsItHadWhenSavedAndObjectivesTheirMarks()
    {
        using var fight = new BattleFixture("size: 14x8\ncops: 1,1e\ncriminals: Thug 12,1e deaf", _ => { }, mission: new Flagged());
        var (battle, script) = (fight.Battle, (Flagged)fight.Battle.Mission);
        script.AddExtraObjective(new ObjectiveState { Objective = ObjectiveTypes.Extra, ExtraTextId = "Extra_Goal" });
        script.State.LeverUsed = true;
        var saved = fight.Save();
        (script.State.LeverUsed, script.State.TrainStopped) = (false, true);
        script.MarkObjectiveSuccessful(ObjectiveTypes.Extra);
        script.LoseTheGame();

        battle.LoadFromSavedState(saved);

        Assert.Equal((true, false), (script.State.LeverUsed, script.State.TrainStopped));
        Assert.Equal((false, ObjectiveStates.NoteCompleted), (script.GameEnded, script.GetObjectiveStatus(ObjectiveTypes.Extra)));
        // The record still has the lever used, although the script's flag was cleared after
        // saving. Saving and loading therefore copy the state, and later play can't alter the
        // record.
        Assert.Equal((true, false), (((RailwayMissionState)saved.Mission!).LeverUsed, ReferenceEquals(saved.Mission, script.State)));

        // A state of another mission's type is not taken over. The script starts from blank flags
        // instead, so the lever reads unused although the load before had set it.
        saved.Mission = new BankMissionState();
        battle.LoadFromSavedState(saved);
        Assert.False(script.State.LeverUsed);
    }

    /// <summary>
    /// Adds nothing to the base, so only the shared handling of state is at work.
    /// </summary>
    sealed class Flagged : BaseTacticsMissionWithState<RailwayMissionState>;

    /// <summary>What no record holds, and a script has to put back from its own flags.</summary>
    static string[] Ground(Battle battle) =>
    [
        .. battle.Grid.Cells.Where(cell => !cell.IsPassable).Select(cell => $"blocked {cell.PositionX},{cell.PositionY}"),
        .. battle.Grid.Edges.Index().Where(edge => edge.Item != default).Select(edge => $"edge {edge}"),
        .. LevelScene.Instance.Level.Objects.Children.Where(prop => prop.Active).Select(prop => $"shown {prop.Name}"),
    ];
}
