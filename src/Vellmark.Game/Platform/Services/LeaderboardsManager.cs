/*
 * Forwards score requests to the one registered service and converts score details between ints
 * and bytes. Each request first goes through ServiceOrWarning; without a service, uploads report
 * false, fetches report null and a reset does nothing. RegisterService therefore has to run before
 * requests can reach a board.
 */
using System.Buffers.Binary;

namespace Vellmark.Platform;

/// <summary>The game's front for leaderboards. The desktop has no service, so every request fails politely.</summary>
public static class LeaderboardsManager
{
    public const int DetailsCount = 3;

    static readonly WorldLocal<ILeaderboardService?> service = new();

    /// <summary>
    /// Stricter than the requests themselves, which check only that a service is registered, not
    /// that it is initialized.
    /// </summary>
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
        // Logged once the request is handed over; whether it succeeded is known only to the
        // callback.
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

    /// <summary>Four bytes a value, least significant first, whatever the machine's own order.</summary>
    public static byte[]? DetailsToBytes(int[]? scoreDetails)
    {
        if (scoreDetails is null)
            return null;
        var bytes = new byte[scoreDetails.Length * sizeof(int)];
        foreach (var (index, value) in scoreDetails.Index())
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(index * sizeof(int)), value);
        return bytes;
    }

    /// <summary>The whole values within the first <paramref name="count"/> bytes; a broken last value is left out.</summary>
    public static int[]? BytesToDetails(byte[]? bytes, int count)
    {
        if (bytes is null)
            return null;
        // Integer division drops the broken tail: a count of 14 gives 3 values and ignores the
        // last 2 bytes. The array must hold all the whole values counted, or the read throws.
        var details = new int[count / sizeof(int)];
        for (var index = 0; index < details.Length; index++)
            details[index] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(index * sizeof(int)));
        return details;
    }

    static ILeaderboardService? ServiceOrWarning()
    {
        if (service.Value is null)
            Log.Warning("No leaderboard service initialized.");
        return service.Value;
    }
}
