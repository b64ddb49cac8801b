using Orv;

namespace Vellmark.Platform;

public sealed partial class MobilePlatformServiceManager
{
    TaskHandle? showAchievements;

    /// <summary>Raises an achievement's progress to a number of steps; it never falls, and an unlocked one stays as it is.</summary>
    public void UpdateAchievementSteps(Achievements achievement, uint steps)
    {
        var name = achievement.ToString();
        Log.Info($"SERVICES_Trying to unlock Achievement {name}");
        if (MainProfile is null)
        {
            Log.Warning("Main Profile is null!");
            return;
        }
        Log.Info("Check Achievement progress");
        if (MainProfile.GetAchievement(name) is { } known && (known.IsUnlocked || known.Progress >= steps))
            Log.Info("Achievement already unlocked, or Achievement progress is greater then steps");
        else
            MainProfile.UpdateAchievement(name, steps);
    }

    public void UpdateAchievementSteps(Achievements achievement, int steps) =>
        UpdateAchievementSteps(achievement, (uint)Math.Max(0, steps));

    public void UnlockAchievement(Achievements achievement) => UpdateAchievementSteps(achievement, 1);

    public bool HasUnlockedAchievement(Achievements achievement) => MainProfile?.GetAchievement($"{achievement}") is { IsUnlocked: true };

    public void ResetAchievements() => MainProfile?.ResetAchievements();

    public void SetGameProgress(float completionPercent) { }

    /// <summary>Opens the list of achievements, signing in first if need be.</summary>
    public void ShowAchievementUI()
    {
        if (showAchievements is { IsDone: false })
            Log.Warning("ShowAchievementUIRoutine is already running");
        else
            showAchievements = StartTask(ShowAchievementsSigningIn());
    }

    IEnumerable<Wait> ShowAchievementsSigningIn()
    {
        MainProfile ??= Users.DefaultUser;
        if (MainProfile is { IsSignedIn: false })
        {
            // Asking for the list is asking to sign in, whatever the player refused before.
            Preferences.UserBlockedSignIn = false;
            yield return Wait.For(SignIn(MainProfile));
        }
        ShowIfSignedIn();
    }

    void ShowIfSignedIn()
    {
        if (IsUserSignedIn)
            MainProfile!.ShowAchievementUI();
    }

    /// <summary>Only reports what the platform holds of each achievement, once.</summary>
    void OnAchievementsReceived(UserManager.Profile? profile)
    {
        Log.Info("OnAchievementsRecieved");
        Users.AchievementsReceived -= OnAchievementsReceived;
        if (profile is null)
            return;
        foreach (var name in achievementConfigurations.Keys)
        {
            if (profile.GetAchievement(name) is { } known)
                Log.Info($"Achievement '{name}' progress = {known.Progress}");
            else
                Log.Error($"Achievement '{name}' is null");
        }
    }
}
