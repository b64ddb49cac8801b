/*
 * Carries one leaderboard row; its equality compares Details by reference, not by content.
 */
namespace Vellmark.Platform;

public readonly record struct LeaderboardItem(string UserName, bool IsPlayer, int Rank, int Score, int[] Details);
