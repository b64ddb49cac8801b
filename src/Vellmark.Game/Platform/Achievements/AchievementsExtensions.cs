/*
 * Gives the platform's listing order of the achievements, the steps each one takes and its
 * localised texts. MobilePlatformServiceManager builds its achievement map from PlatformOrder and
 * TotalSteps, and AchievementsWindow holds stored steps against the same totals to decide what is
 * unlocked.
 */
namespace Vellmark.Platform;

public static class AchievementsExtensions
{
    /// <summary>The order in which the games service was given the achievements; their remote identifiers follow it.</summary>
    public static readonly IReadOnlyList<Achievements> PlatformOrder =
    [
        Achievements.WonFinalMission, Achievements.WonOnNormal, Achievements.ManyArrests, Achievements.WonPhotoStudio,
        Achievements.WonEstate, Achievements.WonMines, Achievements.BiggerInventory, Achievements.HighestStreetCred,
        Achievements.WonTrailerPark, Achievements.WonCasino, Achievements.WonConstructionSite, Achievements.EstateFifthContract,
        Achievements.WonOnHard, Achievements.SoloMission, Achievements.WonOnEasy, Achievements.WonBigRift, Achievements.WonAirport,
        Achievements.LowestStreetCred, Achievements.PhotoStudioCred, Achievements.WonPhotoStudioSnowy, Achievements.AllContracts,
        Achievements.BoughtOutShop, Achievements.WonRailways, Achievements.SharedMost, Achievements.WonBankUnhurt,
        Achievements.SharedNothing, Achievements.TwoLevelsAtOnce, Achievements.LegShots, Achievements.WonBookStore,
        Achievements.ReachedLevelTen, Achievements.WonMall, Achievements.SmallSquads, Achievements.ShockAndAweUses,
    ];

    /// <summary>
    /// An achievement not named here is complete at one step, the total that UnlockAchievement
    /// reports. ManyArrests takes 101, so 100 arrests leave it locked.
    /// </summary>
    public static uint TotalSteps(this Achievements achievement) => achievement switch
    {
        Achievements.ManyArrests => 101,
        Achievements.LegShots => 20,
        Achievements.ShockAndAweUses => 3,
        _ => 1,
    };

    /// <summary>
    /// The key is built from the member's name: WonMall looks up Achievement_WonMall here and
    /// Achievement_WonMall_Text for its description.
    /// </summary>
    public static string Title(this Achievements achievement) => TextDatabase.Localize($"Achievement_{achievement}", true);

    public static string Description(this Achievements achievement) => TextDatabase.Localize($"Achievement_{achievement}_Text", true);
}
