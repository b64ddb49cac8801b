/*
 * Throws NotImplementedException from Show before the mission is looked at.
 */
namespace Vellmark;

public class BriefingObjectivesWindow : BaseWindowSingleton<BriefingObjectivesWindow>
{
    public static void Show(MissionData mission) => throw new NotImplementedException();
}
