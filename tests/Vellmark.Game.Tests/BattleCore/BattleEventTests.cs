/*
 * Checks what happens to a battle as a whole: storm, backup, blood stains, which criminals appear,
 * and a load that fails. These tests build a BattleFixture from level text, set one thing going,
 * and wait for it to finish before reading the outcome. The campaign test needs no battle; it
 * starts the managers and works on the static game state.
 */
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
        // The storm tells only once a turn has ended: sight is 16 before and 9 after.
        fight.EndTurn();
        Assert.Equal(9, fight.Cop.MaxViewDistance);
    }

    [Fact]
    public void BackupComesOnlyToAFreeStartCell()
    {
        using var fight = new BattleFixture(Field);
        fight.Await(fight.Battle.SpawnHordeModeBackup);
        Assert.Equal(2, fight.Cops.Count);

        // Both start cells were taken, so the first call added nobody. This move frees 2,1, and
        // that is where the backup then appears.
        fight.Move(fight.Cops[1], 4, 4);
        fight.Await(fight.Battle.SpawnHordeModeBackup);
        var backup = fight.Cops[2];
        Assert.Equal((2, 1, true), (backup.GridX, backup.GridY, backup.CanUseOverwatch));
    }

    [Fact]
    public void BloodStainsComeBackLargeOnesFirstOutOfThePool()
    {
        using var fight = new BattleFixture(Field);
        // The stain at x 60 lies outside the 8x8 field and is missing from the save, so four of
        // the five remain, large before small whatever order they were added in.
        foreach (var (x, large, turns) in new[] { (3, false, 3), (4, true, 0), (5, false, 9), (6, true, 2), (60, true, 0) })
            BattleFieldEffectsManager.AddBlood(x, 3, large, turns);
        var saved = fight.Save();
        Assert.Equal([(true, 2f), (true, 1.6f), (false, 1.4f), (false, 1f)],
            saved.BloodStains.Select(stain => (stain.IsLarge, MathF.Round(stain.Scale, 3))));

        // Counted before the load, so that a load adding nodes instead of reusing those present
        // would be caught.
        var stains = BattleFieldEffectsManager.Instance.Node.Children.Count;
        fight.Battle.LoadFromSavedState(saved);
        fight.World.StepSeconds(5);
        Assert.Equal(stains, BattleFieldEffectsManager.Instance.Node.Children.Count);
        Assert.Equal(saved.BloodStains.Select(Describe), fight.Save().BloodStains.Select(Describe));

        static (bool, float, Vector3) Describe(BloodStainState stain) => (stain.IsLarge, stain.Scale, stain.Position);
    }

    [Theory]
    [InlineData(GameDifficulties.Easy, 1)]
    [InlineData(GameDifficulties.Normal, 2)]
    public void CriminalsOfHarderGamesAndOfContractsNotTakenStayAway(GameDifficulties difficulty, int criminals)
    {
        // The first man comes in both games, the hard one on Normal but not on Easy, and the
        // contract one in neither.
        using var fight = new BattleFixture("""
            size: 12x8
            cops: 1,1 2,1
            criminals:
              - Thug 9,5
              - Thug 9,6 hard
              - Thug 9,2 contract=2
            """, _ => { }, difficulty: difficulty);
        Assert.Equal(criminals, fight.Enemies.Count);
    }

    [Fact]
    public void AnUnreadableSlotIsReportedAndLeavesTheBattleAlone()
    {
        using var fight = new BattleFixture(Field) { ExpectedErrors = 1 };
        // Moved off his start cell first, so that a battle reset by the failed load would show in
        // his row and action points.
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
        // The chosen difficulty is used up: the campaign takes Hard, and the setting for the next
        // game falls back to Easy.
        Assert.Equal((GameDifficulties.Hard, GameDifficulties.Easy), (campaign.Difficulty, GameLevelManager.NextGameDifficulty));
        Assert.Equal(StartingSquads.FirstMissionIds, campaign.Tactics.Cops.Select(cop => cop.Id));
        Assert.False(campaign.IsPractice);
    }
}
