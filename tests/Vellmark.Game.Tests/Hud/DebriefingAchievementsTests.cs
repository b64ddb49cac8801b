using Vellmark.Tests.Missions;
using static Vellmark.Platform.Achievements;

namespace Vellmark.Tests.Hud;

/// <summary>
/// What a won mission earns on its way through the debriefing and back to the map, as the platform then has it. The Estate is won as
/// its script would have it, with its contracts met or not, by a squad with the experience and the street cred that a case asks for.
/// </summary>
public sealed class DebriefingAchievementsTests
{
    static readonly Contracts[] Pair = [Contracts.Default, Contracts.Contract1];
    static readonly Contracts[] Alone = [Contracts.Default];

    public static TheoryData<Contracts[], int, int, bool, int, Achievements[]> Cases => new()
    {
        { Pair, 3, 8500, true, 2, [WonEstate, EstateFifthContract, HighestStreetCred, ReachedLevelTen, SharedMost] },
        { Pair, 0, 0, true, 3, [WonEstate, EstateFifthContract, TwoLevelsAtOnce, SharedNothing] },
        { Pair, -5, 0, false, 1, [WonEstate, LowestStreetCred] },
        { Alone, 3, 0, false, 1, [WonEstate, SoloMission] },
    };

    /// <param name="cred">The campaign's street cred before the mission.</param>
    /// <param name="xp">Each cop's experience before the mission.</param>
    /// <param name="share">The answer to the question of how much of the loot's money goes to the town.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDebriefingEarnsWhatTheMissionAndTheAnswersAmountTo(
        Contracts[] squad, int cred, int xp, bool meetContracts, int share, Achievements[] earned)
    {
        using var estate = new StagedMission<EstateMission>(VellmarkMapLocations.Estate, squad, prepare: cop => cop.Stats.XP = xp);
        GameManager.State.StreetCred = cred;
        estate.ClearCriminals(spare: enemy => enemy.IsLeader);
        if (meetContracts)
            MeetEveryContract(estate);

        estate.Battle.PhaseController.EnemyPhase.Leader!.Arrest(estate.Cop);
        estate.Ground.GetLootableById("DOCUMENTS1")!.Loot(estate.Cop);
        estate.Check();
        Assert.True(estate.Mission.IsSuccessfull);
        var answers = new WindowAnswers(estate.Driver) { MoneyShare = share };
        estate.Driver.WaitUntil(() => BackOnTheMap() || answers.AnswerOne() && BackOnTheMap(), "the morning after", 300);

        Assert.Equal(earned.Order(), Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement).Order());
    }

    /// <summary>The map has closed the mission.</summary>
    static bool BackOnTheMap() => World.Current.Scene.Name == GameLevelManager.MapScene && !GameLevelManager.IsLoading
        && GameManager.State.Tactics.Location == VellmarkMapLocations.None;

    static void MeetEveryContract(StagedMission<EstateMission> estate)
    {
        estate.Ground.Civilians.Single(civilian => civilian.IsCovered).IsCovered = false;
        estate.Ground.Civilians.Single(civilian => civilian.CoverObject is null).EnterSafeZone();
        estate.Ground.Hostages[0].SaveHostage(null);
        foreach (var spot in estate.Ground.Lootables.Where(spot => spot.Data.LootIds != "" && spot.Data.Id != "DOCUMENTS1"))
            spot.Loot(estate.Cop);
        estate.Check();
        Assert.Equal(5, estate.Mission.Objectives.NumCompletedContracts());
    }
}
