namespace Vellmark.Platform;

/// <summary>A platform, store or console that keeps achievements.</summary>
public interface IAchievementService
{
    void UnlockAchievement(Achievements achievement);
    void ResetAchievements();
    void SetGameProgress(float completionPercent);
    bool HasUnlockedAchievement(Achievements achievement);
}
