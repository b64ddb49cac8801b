/*
 * Defines the requests that LeaderboardsManager forwards; results come back through callbacks,
 * which may be null.
 */
namespace Vellmark.Platform;

public interface ILeaderboardService
{
    bool IsInitialized { get; }

    void UploadScore(Leaderboards leaderboard, int score, int[]? scoreDetails, Action<bool>? callback);
    void ResetScores();
    void GetScores(Leaderboards leaderboard, int count, Action<LeaderboardItem[]?>? callback);
}
