namespace Vellmark.Playtest;

public static class MissionLevels
{
    /// <summary>Every level that can be played, in the campaign's order, and last the horde's.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "Bank", "PhotoStudio", "Railways", "Estate", "BigRift", "BookStore", "Airport", "ConstructionSite",
        "Mines", "Mall", "PhotoStudioSnowy", "TrailerPark", "Casino", "FinalMission", "HordeMode",
    ];
}
