using System.Globalization;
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

    /// <summary>Keeps the progress of the one local user; another user's is not this desktop's to keep.</summary>
    public void UpdateAchievement(string user, string achievementId, uint steps, uint totalSteps) => Post(() =>
    {
        if (user == UserId && steps > StepsOf(achievementId))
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

    // The game turns the percentage back into steps, rounding down. A whole percent would lose a step of three, so it goes to
    // four places, rounded up, and reads 100 only when done: the steps come back exactly for any count up to a million.
    string[] Describe(string achievement)
    {
        var (steps, total) = achievements[achievement];
        var percent = total == 0 ? 0 : steps >= total ? 100 : Math.Min(Math.Ceiling(steps * 1_000_000m / total) / 10_000, 99.9999m);
        return [achievement, percent.ToString("0.####", CultureInfo.InvariantCulture), percent == 100 ? "true" : "false"];
    }
}
