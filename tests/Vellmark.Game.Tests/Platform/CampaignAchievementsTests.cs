/*
 * Checks which achievements whole campaigns earn, by booking missions as won instead of playing
 * them. PlayCampaign starts a new game and goes through the available locations until none is
 * left, with the squad size, the contracts and the branch set by the test. Unlocks outlast a new
 * game, so two campaigns in one test add up.
 */
using Vellmark.Tests.Persistence;

namespace Vellmark.Tests.Platform;

public sealed class CampaignAchievementsTests : SaveFixture
{
    /// <summary>
    /// Evaluated anew at each enumeration, so it shows the state at the moment of the check.
    /// </summary>
    static IEnumerable<Achievements> Unlocked => Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement);

    [Fact]
    public void FlawlessSoloCampaignsOnBothBranchesEarnEverythingThatMissionsGive()
    {
        PlayCampaign(squad: 1, fulfilContracts: true, next => next[0]);
        // Where several locations are open, the first campaign takes the first and this one the
        // last, which covers both branches.
        PlayCampaign(squad: 1, fulfilContracts: true, next => next[^1]);

        Achievements[] earnedElsewhere =
        [
            Achievements.BoughtOutShop, Achievements.HighestStreetCred, Achievements.LowestStreetCred, Achievements.SharedMost,
            Achievements.SharedNothing, Achievements.BiggerInventory, Achievements.LegShots, Achievements.ReachedLevelTen,
            Achievements.ShockAndAweUses, Achievements.TwoLevelsAtOnce, Achievements.WonOnNormal, Achievements.WonOnEasy,
            Achievements.WonOnHard,
        ];
        // Except keeps the order of Enum.GetValues, so the list above has to follow the enum's
        // numeric order.
        Assert.Equal(earnedElsewhere, Enum.GetValues<Achievements>().Except(Unlocked));
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void ALargeSquadThatBreaksItsWordEarnsNoneOfTheFeats()
    {
        PlayCampaign(squad: 4, fulfilContracts: false, next => next[0]);

        Assert.Empty(Unlocked.Intersect(
            [Achievements.AllContracts, Achievements.EstateFifthContract, Achievements.SmallSquads, Achievements.SoloMission]));
    }

    [Fact]
    public void AResetForgetsThemAndTheyCanBeEarnedAgain()
    {
        AchievementsManager.UnlockAchievement(Achievements.WonMall);
        AchievementsManager.UnlockAchievement(Achievements.WonMines);
        AchievementsManager.ResetAchievements();
        World.StepFrames(2);
        // Earned again after the reset, so WonMall must be back while WonMines stays forgotten, in
        // memory and in the file.
        AchievementsManager.UnlockAchievement(Achievements.WonMall);
        World.StepFrames();
        Orv.Backend.Current.Users.FlushFiles();

        Assert.Equal([Achievements.WonMall], Unlocked);
        Assert.DoesNotContain("WonMines", File.ReadAllText(Path.Combine(World.Host.DataDirectory, "Achievements.json")));
    }

    /// <summary>Books each mission as won, with every criminal of its level arrested.</summary>
    static void PlayCampaign(int squad, bool fulfilContracts, Func<IReadOnlyList<VellmarkMapLocations>, VellmarkMapLocations> choose)
    {
        GameManager.NewGame(GameDifficulties.Normal);
        // The pattern matches a list with at least one entry; an empty one ends the campaign.
        while (VellmarkMapLocationsExtensions.GetAvailableLocations(State.CompletedMissions) is [_, ..] next)
        {
            var (mission, location) = (State.Tactics, choose(next));
            mission.InitializeWithAllContracts(location);
            // Ordinary objectives succeed in either case; a broken word affects contracts alone.
            mission.Objectives.ForEach(objective => objective.IsSuccessful = fulfilContracts || !objective.IsContract);
            mission.StreetCred = location.IsSideMission() ? 1 : 0;
            foreach (var id in StartingSquads.DemoIds.Take(squad))
                mission.AddCop(new Employee(id));
            var level = LevelLoader.Read(GameAssetBundleManager.LoadLevelFile(location.GetSceneName())!);
            // One arrest is booked for each enemy in the level's data, before the mission is
            // finished.
            level.StartData.EnemyDataList.ForEach(_ => State.Stats.OnArrestedCriminal());
            State.Stats.OnMissionSuccessful(mission.Objectives, allCopsIntact: true);
            mission.FinishTheMission();
        }
    }
}
