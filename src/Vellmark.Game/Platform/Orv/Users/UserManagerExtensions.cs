namespace Orv;

public static class UserManagerExtensions
{
    /// <summary>Starts the user module with the settings that this build's platform gives it.</summary>
    public static IEnumerable<Wait> InitAsync(
        this UserManager manager, IReadOnlyDictionary<string, AchievementConfiguration> achievements, Action<bool> done,
        Dictionary<string, string>? customData = null) =>
        RuntimeSettings.Current.Platform.InitUserManager(achievements, done, customData);
}
