/*
 * Passes achievement calls from the game on to the platform. Queries, resets and progress go to
 * the registered services, while unlocking goes straight to MobilePlatformServiceManager and does
 * nothing when it has no instance.
 */
namespace Vellmark.Platform;

/// <summary>The game's front for achievements.</summary>
public static class AchievementsManager
{
    /// <summary>
    /// MobilePlatformServiceManager registers itself as the last step of its Initialize; until a
    /// service is here, HasUnlockedAchievement answers false and resets reach nothing.
    /// </summary>
    static readonly WorldLocal<List<IAchievementService>> services = new(() => []);

    public static void RegisterService(IAchievementService service) => services.Value.Add(service);

    /// <summary>Reports one step, which unlocks any achievement that is not counted.</summary>
    public static void UnlockAchievement(Achievements achievement) =>
        MobilePlatformServiceManager.InstanceOrNull?.UnlockAchievement(achievement);

    public static bool HasUnlockedAchievement(Achievements achievement) =>
        services.Value.Exists(service => service.HasUnlockedAchievement(achievement));

    public static void ResetAchievements()
    {
        services.Value.ForEach(service => service.ResetAchievements());
        Log.Info("Achievements reset!");
    }

    public static void SetGameProgress(float completionPercent)
    {
        services.Value.ForEach(service => service.SetGameProgress(completionPercent));
        Log.Info($"Setting game progress to: {completionPercent}%");
    }
}
