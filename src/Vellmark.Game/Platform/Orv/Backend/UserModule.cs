using static Orv.UserManager;

namespace Orv;

/// <summary>The one local user, whose achievements are kept in a file in the data folder.</summary>
public sealed class UserModule(Backend backend) : BackendModule(backend)
{
    public readonly record struct Progress(uint Steps, uint TotalSteps);

    const string UserId = "local";

    readonly JsonFile<Progress> achievements = new("Achievements.json");
    string[] knownAchievements = [];
    bool signedIn;

    /// <summary>Shows the achievements and calls back when the player has closed them. The game supplies the screen.</summary>
    public Action<Action>? AchievementScreen { get; set; }

    public bool Init(int receiverIdentifier, string[] remoteAchievements)
    {
        (Receiver, knownAchievements) = (receiverIdentifier, remoteAchievements);
        achievements.Prepare();
        PostReply(CallbackMethods.CALLBACK_FIRE_ON_INIT_FINISHED, InteropUtil.BoolToString(true));
        return true;
    }

    public string[] GetDefaultUser() => [UserId, "Player"];

    public bool IsSignedIn(string user) => signedIn && user == UserId;

    public void SignIn(string user) => Post(() =>
    {
        signedIn |= user == UserId;
        Send(CallbackMethods.CALLBACK_FIRE_ON_SIGNIN, [user, InteropUtil.BoolToString(IsSignedIn(user))]);
    });

    public uint StepsOf(string achievement) => achievements[achievement].Steps;

    /// <summary>Waits until the achievements' file holds every change.</summary>
    public void FlushFiles() => achievements.Flush();

    public void RequestAchievements(string user) =>
        Post(() => Send(CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_RECEIVED, [user, .. knownAchievements.SelectMany(Describe)]));

    public void UpdateAchievement(string achievementId, uint steps, uint totalSteps) => Post(() =>
    {
        if (steps > StepsOf(achievementId))
            achievements[achievementId] = new Progress(Math.Min(steps, totalSteps), totalSteps);
    });

    public void ResetAchievements() => Post(achievements.Clear);

    public void ShowAchievements(string user)
    {
        if (AchievementScreen is null)
            PostReply(CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED, user, InteropUtil.BoolToString(false));
        else
            AchievementScreen(
                () => PostReply(CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED, user, InteropUtil.BoolToString(true)));
    }

    string[] Describe(string achievement)
    {
        var (steps, total) = achievements[achievement];
        var percent = total == 0 ? 0 : Math.Min(100, steps * 100L / total);
        return [achievement, $"{percent}", percent == 100 ? "true" : "false"];
    }
}
