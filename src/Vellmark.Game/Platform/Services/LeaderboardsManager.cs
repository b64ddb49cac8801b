using System.Runtime.InteropServices;

namespace Vellmark.Platform;

/// <summary>The game's front for leaderboards. The desktop has no service, so every request fails politely.</summary>
public static class LeaderboardsManager
{
    public const int DetailsCount = 3;

    static readonly WorldLocal<ILeaderboardService?> service = new();

    public static bool IsSupported => service.Value is { IsInitialized: true };

    public static void RegisterService(ILeaderboardService newService) => service.Value = newService;

    public static void UploadScore(Leaderboards leaderboard, int score, int[]? details = null, Action<bool>? callback = null)
    {
        if (ServiceOrWarning() is not { } board)
        {
            callback?.Invoke(false);
            return;
        }
        board.UploadScore(leaderboard, score, details, callback);
        Log.Info($"Uploaded score: {score} to leaderbord: {leaderboard}");
    }

    public static void GetScores(Leaderboards leaderboard, int count, Action<LeaderboardItem[]?>? callback)
    {
        if (ServiceOrWarning() is { } board)
            board.GetScores(leaderboard, count, callback);
        else
            callback?.Invoke(null);
    }

    public static void ResetScores()
    {
        if (ServiceOrWarning() is not { } board)
            return;
        board.ResetScores();
        Log.Info("Reset all leaderboard scores.");
    }

    public static byte[]? DetailsToBytes(int[]? scoreDetails) => scoreDetails?.SelectMany(BitConverter.GetBytes).ToArray();

    public static int[]? BytesToDetails(byte[]? bytes, int count) =>
        bytes is null ? null : MemoryMarshal.Cast<byte, int>(bytes.AsSpan(0, count)).ToArray();

    static ILeaderboardService? ServiceOrWarning()
    {
        if (service.Value is null)
            Log.Warning("No leaderboard service initialized.");
        return service.Value;
    }
}
