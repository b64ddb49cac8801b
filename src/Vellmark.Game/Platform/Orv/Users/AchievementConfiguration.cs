namespace Orv;

/// <summary>An achievement's id with the platform, and the steps that unlock it.</summary>
public sealed record AchievementConfiguration(string RemoteIdentifier, uint TotalSteps);
