namespace Vellmark.Campaign;

/// <summary>One record for each location of the campaign.</summary>
public sealed class MissionDatabase : BaseDatabase<MissionDatabase, MissionData>
{
    public MissionData this[VellmarkMapLocations location] =>
        this[location.ToString()] ?? throw new KeyNotFoundException($"There is no mission at {location}.");
}
