/*
 * Puts a battle record with one impossible value among the saves and checks that the game reports
 * it instead of entering it. One test loads such a record from within a running battle, the other
 * continues from a save file that ends with one. Both make the record with Damaged from a battle
 * that has just been saved, and both work on the game's static save state.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Hud;

/// <summary>Well-formed saved battles with values that no battle of their level could have saved.</summary>
public sealed class DamagedBattleRecordTests
{
    public static TheoryData<string> Damages =>
    [
        "a cop off the grid", "a cop on a negative cell", "a weapon past the items", "no cops", "an empty record", "an unknown criminal",
        "a turn at the counter's end", "turn 0", "a turn limit at the counter's end",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ARecordThatDoesNotFitTheLevelIsReportedAndChangesNothing(string damage)
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        var before = game.Snapshot();
        // The record goes straight into the slots in memory, without passing through a file, so
        // that only its values are at fault.
        GameSaveManager.GameSave.TacticsSlots.Add(new TacticsLazyLoader(Damaged(game.Player.Battle.Save(), damage), null));

        game.Driver.Click("Save");
        game.Driver.Wait(0.5f);
        game.Load(1);

        Assert.True(ScreenFade.FullscreenMessageVisible);
        game.Answers.AnswerOne();
        game.Driver.Wait(2);
        SavedCampaign.AssertSame(before, game.Snapshot());
        // An equal snapshot could still hide a stuck battle, so a turn is played: the count must
        // go from 1 to 2.
        game.Player.PlayTurn();
        Assert.Equal(2, game.Player.Battle.PhaseController.TurnNumber);
    }

    [Fact]
    public void ContinueIntoADamagedRecordGoesBackToTheMenuAndLeavesTheFile()
    {
        // The bytes outlive the first game, which is disposed before the second one starts from
        // them.
        byte[] file;
        using (var game = SavedCampaign.Begin(PhotoStudio))
        {
            game.Save();
            var save = GameSaveManager.GameSave;
            var damaged = new TacticsLazyLoader(Damaged(game.Player.Battle.Save(), "a cop off the grid"), [0xFF, 0xD8, 1]);
            // The damaged record comes last, behind the sound one that was just saved, and
            // continuing is expected to run into it rather than fall back on the other.
            file = new SaveFile(save.Difficulty, save.ProgressPoints, save.TacticsDay, [.. save.TacticsSlots, damaged], null).ToBytes();
        }

        using var resumed = SavedCampaign.Continue(file, awaitBattle: false);
        resumed.Driver.WaitUntil(() => ScreenFade.FullscreenMessageVisible, "the message");
        resumed.Answers.AnswerOne();
        resumed.Driver.WaitUntil(() => MainMenu.InstanceOrNull is not null && !GameLevelManager.IsLoading, "the main menu");

        // The file must stay the same byte for byte, and continuing must still be offered after
        // the failure.
        Assert.Equal(file, SavedCampaign.SaveFile);
        Assert.True(GameSaveManager.GameSave.CanContinue);
    }

    /// <summary>
    /// Changes the given record in place and returns it, except for the empty record, which is a
    /// new object. Callers therefore pass a fresh Save() each time.
    /// </summary>
    static TacticsSaveState Damaged(TacticsSaveState record, string damage)
    {
        var cop = record.Phase.Cops[0];
        switch (damage)
        {
            case "a cop off the grid":
                cop.GridX = 9999;
                break;
            case "a cop on a negative cell":
                cop.GridY = -5;
                break;
            case "a weapon past the items":
                cop.ActiveWeaponIndex = 99;
                break;
            case "no cops":
                record.Phase.Cops.Clear();
                break;
            case "an empty record":
                return new TacticsSaveState();
            case "a turn at the counter's end":
                record.Phase.TurnNumber = int.MaxValue;
                break;
            case "turn 0":
                record.Phase.TurnNumber = 0;
                break;
            // This counter's end is the lower one, int.MinValue, whereas the turn number above is
            // put at int.MaxValue.
            case "a turn limit at the counter's end":
                record.Phase.MaxTurnsCount = int.MinValue;
                break;
            // Stands for "an unknown criminal", but a misspelled name would land here as well, so
            // a new damage needs its own case.
            default:
                record.Phase.Enemies[0].PrefabName = "Nobody";
                break;
        }
        return record;
    }
}
