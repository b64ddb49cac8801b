namespace Orv;

public static class UserManagerExtensions
{
    /// <summary>Starts the user module with the settings that this build's platform gives it.</summary>
    public static AsyncOp<bool> InitAsync(
        this UserManager manager, IReadOnlyDictionary<string, AchievementConfiguration> achievements,
        Dictionary<string, string>? customData = null) =>
        RuntimeSettings.Current.Platform.InitUserManager(achievements, customData);
}
