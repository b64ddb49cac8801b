namespace Vellmark.Platform;

/// <summary>
/// A store's leaderboard, as a desktop without that store answers it: it calls itself ready and takes every request without
/// a word. Nothing registers it with <see cref="LeaderboardsManager"/>.
/// </summary>
public sealed class SteamLeaderboardManager : ILeaderboardService
{
    Action<LeaderboardItem[]?>? scoresCallback;

    public bool IsInitialized => true;

    public void UploadScore(Leaderboards leaderboard, int score, int[]? scoreDetails, Action<bool>? callback) { }

    public void ResetScores() { }

    public void GetScores(Leaderboards leaderboard, int count, Action<LeaderboardItem[]?>? callback) { }

    /// <summary>Hands the scores to the request that waits for them, if one does.</summary>
    public void RaiseScoresCallback(LeaderboardItem[]? entries)
    {
        var callback = scoresCallback;
        scoresCallback = null;
        callback?.Invoke(entries);
    }
}
