/*
 * Turns the cop to the targeted hostage, saves the hostage at the touch, and returns the cop to
 * cover.
 */
namespace Vellmark.Actions;

public sealed class SaveHostageTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.SaveHostage;

    protected override IEnumerable<Wait> OnExecute()
    {
        var hostage = (Hostage)Target!;
        Begin();
        yield return Face(hostage.Node.Position, finishCompletely: true);
        yield return Handle(() => hostage.SaveHostage(Battle.Mission.CheckMissionState));
        yield return SitDownIfNeeded();
        // Without noise, Finish skips RegisterNoise but still pays the reward.
        yield return Finish(makeNoise: false);
    }
}
