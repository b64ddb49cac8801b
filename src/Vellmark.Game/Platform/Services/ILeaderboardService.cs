namespace Vellmark.Platform;

public readonly record struct LeaderboardItem(string UserName, bool IsPlayer, int Rank, int Score, int[] Details);

public interface ILeaderboardService
{
    bool IsInitialized { get; }

    void UploadScore(Leaderboards leaderboard, int score, int[]? scoreDetails, Action<bool>? callback);
    void ResetScores();
    void GetScores(Leaderboards leaderboard, int count, Action<LeaderboardItem[]?>? callback);
}
