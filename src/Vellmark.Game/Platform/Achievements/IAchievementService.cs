namespace Vellmark.Platform;

/// <summary>A further store or console that keeps achievements of its own.</summary>
public interface IAchievementService
{
    void UnlockAchievement(Achievements achievement);
    void ResetAchievements();
    void SetGameProgress(float completionPercent);
    bool HasUnlockedAchievement(Achievements achievement);
}
