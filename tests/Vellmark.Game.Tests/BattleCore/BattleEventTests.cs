namespace Vellmark.Tests.BattleCore;

public class BattleEventTests
{
    const string Field = """
        size: 8x8
        look: { snow: 0.2 }
        battle: storm=1
        cops: 1,1 2,1
        """;

    [Fact]
    public void AStormCutsTheSquadsSight()
    {
        using var fight = new BattleFixture(Field);
        Assert.Equal(16, fight.Cop.MaxViewDistance);
        fight.EndTurn();
        Assert.Equal(9, fight.Cop.MaxViewDistance);
    }

    [Fact]
    public void BackupComesOnlyToAFreeStartCell()
    {
        using var fight = new BattleFixture(Field);
        fight.Await(fight.Battle.SpawnHordeModeBackup);
        Assert.Equal(2, fight.Cops.Count);

        fight.Move(fight.Cops[1], 4, 4);
        fight.Await(fight.Battle.SpawnHordeModeBackup);
        var backup = fight.Cops[2];
        Assert.Equal((2, 1, true), (backup.GridX, backup.GridY, backup.CanUseOverwatch));
    }

    [Fact]
    public void AnUnreadableSlotIsReportedAndLeavesTheBattleAlone()
    {
        using var fight = new BattleFixture(Field) { ExpectedErrors = 1 };
        fight.Move(fight.Cop, 1, 3);

        fight.Battle.StateManager!.Load(new TacticsLazyLoader(new byte[16], new TacticsSaveSlotFileData()));
        fight.World.StepUntil(() => ScreenFade.FullscreenMessageVisible);

        Assert.Equal((3, 1), (fight.Cop.GridY, fight.Cop.ActionPoints));
    }

    [Fact]
    public void TheFirstMissionStartsACampaignAtTheChosenDifficulty()
    {
        using var world = GameBoot.StartManagers();
        GameLevelManager.NextGameDifficulty = GameDifficulties.Hard;
        StartingSquads.BeginCampaign();

        var campaign = GameManager.State;
        Assert.Equal((GameDifficulties.Hard, GameDifficulties.Easy), (campaign.Difficulty, GameLevelManager.NextGameDifficulty));
        Assert.Equal(StartingSquads.FirstMissionIds, campaign.Tactics.Cops.Select(cop => cop.Id));
        Assert.False(campaign.IsPractice);
    }
}
