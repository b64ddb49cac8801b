/*
 * Works out the next missions and the calendar day from the ordered list of completed missions
 * alone. GetAvailableLocations branches on the last completed main mission, and GetCalendarDay
 * gives both arms of a branch the same day, so either route reaches Mines on day 5. A location's
 * enum name also serves as its image asset and scene name, so renaming a member breaks those
 * lookups.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Campaign;

/// <summary>The campaign's graph and calendar.</summary>
public static class VellmarkMapLocationsExtensions
{
    public const int LastDay = 9;

    /// <summary>What may be played next; the first is always on the main line, and sets the day.</summary>
    public static List<VellmarkMapLocations> GetAvailableLocations(this IReadOnlyList<VellmarkMapLocations> completedMissions)
    {
        if (completedMissions.Count == 0)
            return [Bank];
        // Side missions are skipped in the search: after Bank, Railways, PhotoStudio it finds
        // Railways, and offers only Estate because the studio is done. A list of side missions
        // alone yields None, which like FinalMission leads to an empty list.
        return completedMissions.LastOrDefault(location => !location.IsSideMission(), None) switch
        {
            Bank => [Railways],
            Railways => completedMissions.Contains(PhotoStudio) ? [Estate] : [Estate, PhotoStudio],
            Estate => [BigRift, BookStore],
            BigRift => [Airport],
            BookStore => [ConstructionSite],
            Airport or ConstructionSite => [Mines],
            Mines => completedMissions.Contains(PhotoStudio) && !completedMissions.Contains(PhotoStudioSnowy)
                ? [Mall, PhotoStudioSnowy]
                : [Mall],
            Mall => [TrailerPark],
            TrailerPark => [Casino],
            Casino => [VellmarkMapLocations.FinalMission],
            _ => [],
        };
    }

    /// <summary>The photo studio's two jobs, which do not move the day on.</summary>
    public static bool IsSideMission(this VellmarkMapLocations location) => location is PhotoStudio or PhotoStudioSnowy;

    /// <summary>
    /// A side mission shares the day of the main mission offered beside it, PhotoStudio with Estate
    /// and PhotoStudioSnowy with Mall. Bank falls through to day 0.
    /// </summary>
    public static int GetCalendarDay(this VellmarkMapLocations location) => location switch
    {
        Railways => 1,
        Estate or PhotoStudio => 2,
        BigRift or BookStore => 3,
        Airport or ConstructionSite => 4,
        Mines => 5,
        Mall or PhotoStudioSnowy => 6,
        TrailerPark => 7,
        Casino => 8,
        VellmarkMapLocations.FinalMission => LastDay,
        _ => 0,
    };

    public static Sprite? GetImage(this VellmarkMapLocations location) =>
        GameAssetBundleManager.Load<Sprite>(AssetCategory.Locations, location.ToString());

    public static string GetTitle(this VellmarkMapLocations location) => MissionDatabase.Instance[location].LocationText;

    public static string GetSceneName(this VellmarkMapLocations location) => location.ToString();
}
