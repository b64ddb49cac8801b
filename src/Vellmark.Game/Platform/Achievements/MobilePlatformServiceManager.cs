using Orv;

namespace Vellmark.Platform;

/// <summary>Signs the platform's user in at start-up, and reports that user's achievements.</summary>
public sealed class MobilePlatformServiceManager : SceneSingleton<MobilePlatformServiceManager>, IAchievementService
{
    TaskHandle? showAchievements;

    public UserManager.Profile? MainProfile { get; private set; }
    public bool IsUserSignedIn => MainProfile is { IsSignedIn: true };

    static UserManager Users => UserManager.Instance;

    /// <summary>
    /// Starts the user module and signs in, unless the player refused that before. Without a user the game goes on signed out.
    /// </summary>
    public IEnumerable<Wait> Initialize()
    {
        Framework.Init();
        Backend.Current.Users.AchievementScreen = closed => AchievementsWindow.Instance.OpenWithCallback(closed);
        var started = false;
        var achievements = Enum.GetValues<Achievements>()
            .ToDictionary(each => each.ToString(), each => new AchievementConfiguration(each.ToString(), each.TotalSteps()));
        yield return Wait.For(RuntimeSettings.Current.Platform.InitUserManager(achievements, success => started = success));
        if (!started)
        {
            Log.Error("UserManager.Init failed!");
            Host.Current.Quit();
            yield return Wait.Until(() => false);
        }

        MainProfile = Users.DefaultUser;
        if (Preferences.UserBlockedSignIn)
            Log.Info("SERVICES_User blocks sign in");
        else
            yield return Wait.For(SignIn(MainProfile));
        Log.Info("Init user manager done");
        MainProfile?.RequestAchievements();
        AchievementsManager.RegisterService(this);
    }

    /// <summary>Signs a profile in, or the default user; a failure is remembered, so that the next start does not ask again.</summary>
    public IEnumerable<Wait> SignIn(UserManager.Profile? profile = null)
    {
        profile ??= Users.DefaultUser;
        if (profile is null or { IsSignedIn: true })
            yield break;

        bool? success = null;
        void OnSignIn(UserManager.Profile? user, bool result) => success = user == profile ? result : success;
        yield return Wait.For(
            Reply.Await(() => Users.UserSignIn += OnSignIn, profile.SignIn, () => success.HasValue, () => Users.UserSignIn -= OnSignIn));

        Preferences.UserBlockedSignIn = success != true;
        if (success == true)
        {
            Users.UserSignOut += OnUserSignedOut;
            yield return Wait.For(CloudSavePlatformManager.Instance.Init());
        }
        else
        {
            Log.Warning("SignIn failed");
        }
        MainProfile = profile;
    }

    public void UpdateAchievementSteps(Achievements achievement, uint steps)
    {
        if (MainProfile is null)
            Log.Warning("Main Profile is null!");
        MainProfile?.UpdateAchievement(achievement.ToString(), steps);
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
            showAchievements = StartTask(Wait.For(SignIn(MainProfile)).Then(ShowIfSignedIn));
    }

    void ShowIfSignedIn()
    {
        if (IsUserSignedIn)
            MainProfile!.ShowAchievementUI();
    }

    static void OnUserSignedOut(UserManager.Profile? profile, bool success)
    {
        Log.Info($"User signed out: {profile?.Name}");
        Preferences.UserBlockedSignIn = false;
        Users.UserSignOut -= OnUserSignedOut;
    }
}
