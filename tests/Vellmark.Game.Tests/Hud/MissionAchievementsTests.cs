/*
 * Stages a mission, forces its win and compares the complete set of unlocked achievements with the
 * expected one. A level's test waits for the result window, while the last mission's test answers
 * windows until the credits scene is reached. Unlocked must be read only after that wait.
 */
using Vellmark.Tests.Missions;
using static Vellmark.Campaign.VellmarkMapLocations;
using static Vellmark.Platform.Achievements;

namespace Vellmark.Tests.Hud;

/// <summary>What winning each level earns, as the platform has it once the result is up. How a level is won is its script's test.</summary>
public sealed class MissionAchievementsTests
{
    static readonly Contracts[] Squad = [Contracts.Default, Contracts.Default, Contracts.Default];

    [Theory]
    [InlineData(Bank, WonBankUnhurt)]
    [InlineData(Railways, WonRailways)]
    [InlineData(PhotoStudio, WonPhotoStudio)]
    [InlineData(Estate, WonEstate)]
    [InlineData(BigRift, WonBigRift)]
    [InlineData(BookStore, WonBookStore)]
    [InlineData(Airport, WonAirport)]
    [InlineData(ConstructionSite, WonConstructionSite)]
    [InlineData(Mines, WonMines)]
    [InlineData(PhotoStudioSnowy, WonPhotoStudioSnowy)]
    [InlineData(Mall, WonMall)]
    [InlineData(TrailerPark, WonTrailerPark)]
    [InlineData(Casino, WonCasino)]
    public void AWonLevelEarnsItsOwnAchievementAlone(VellmarkMapLocations location, Achievements earned)
    {
        using var staged = new StagedMission<BaseTacticsMission>(location, Squad);

        staged.Mission.WinTheGame();
        AwaitResult(staged.Driver);

        Assert.Equal([earned], Unlocked());
    }

    [Fact]
    public void TheBankIsWonUnhurtOnlyWhileNoCopIsHurt()
    {
        using var staged = new StagedMission<BaseTacticsMission>(Bank, Squad);
        var done = false;
        staged.Cop.TakeDamage(InjuryBodyParts.Hand, gunshot: true, attacker: null, () => done = true);
        // The damage reports back through a callback, so the win is held until the wound has been
        // dealt.
        staged.Driver.WaitUntil(() => done, "the wound");

        staged.Mission.WinTheGame();
        AwaitResult(staged.Driver);

        Assert.Empty(Unlocked());
    }

    /// <summary>
    /// Each difficulty brings the easier ones with it, and the squad's size decides the rest: one
    /// cop earns SoloMission and SmallSquads, three earn SmallSquads, four earn neither.
    /// </summary>
    public static TheoryData<GameDifficulties, int, Achievements[]> Endings => new()
    {
        { GameDifficulties.Easy, 1, [WonOnEasy, SoloMission, SmallSquads] },
        { GameDifficulties.Normal, 3, [WonOnEasy, WonOnNormal, SmallSquads] },
        { GameDifficulties.Hard, 4, [WonOnEasy, WonOnNormal, WonOnHard] },
    };

    /// <summary>A campaign that broke no promise and sent no more cops than its last squad ends with it.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void TheLastArrestEarnsTheCampaignsFeatsAndItsDifficultyWithEveryEasierOne(
        GameDifficulties difficulty, int cops, Achievements[] earned)
    {
        using var staged = new StagedMission<FinalMission>(
            VellmarkMapLocations.FinalMission, [.. Enumerable.Repeat(Contracts.Default, cops)], difficulty);
        var answers = new WindowAnswers(staged.Driver);

        staged.Mission.WinTheGame();
        // Looks for the credits first and calls AnswerOne only if they are not up. Since && binds
        // tighter than ||, an answer ends the wait only if the credits are there after it.
        staged.Driver.WaitUntil(() => AtTheCredits() || answers.AnswerOne() && AtTheCredits(), "the credits", 300);

        // These three are expected in every row. Both sides are sorted, so the order of unlocking
        // does not matter.
        Assert.Equal(earned.Concat([WonFinalMission, AllContracts, EstateFifthContract]).Order(), Unlocked().Order());

        static bool AtTheCredits() => World.Current.Scene.Name == CreditsScreen.SceneName;
    }

    /// <summary>
    /// Until the window exists InstanceOrNull is null and the pattern simply does not match, so
    /// polling can start before the result appears.
    /// </summary>
    static void AwaitResult(Driver driver) =>
        driver.WaitUntil(() => TacticsVictoryWindow.InstanceOrNull is { CompletelyOpen: true }, "the result", 60);

    /// <summary>
    /// Asks about every value of the enum, so an achievement too many fails a test just as a
    /// missing one does.
    /// </summary>
    static List<Achievements> Unlocked() => [.. Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement)];
}
