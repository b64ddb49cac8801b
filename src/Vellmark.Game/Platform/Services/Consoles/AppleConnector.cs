namespace Vellmark.Platform;

/// <summary>The Mac store's side of the game: it keeps no achievements, and counts the launches of a store build.</summary>
public sealed class AppleConnector : Component, IAchievementService
{
    protected override void OnStart()
    {
        if (OperatingSystem.IsMacOS() && BuildInfo.Instance.MacAppStore)
            MyAnalytics.CustomEvent("MacAppStore_Launch");
    }

    public void UnlockAchievement(Achievements achievement) { }

    public void ResetAchievements() { }

    public void SetGameProgress(float completionPercent) { }

    public bool HasUnlockedAchievement(Achievements achievement) => false;
}
