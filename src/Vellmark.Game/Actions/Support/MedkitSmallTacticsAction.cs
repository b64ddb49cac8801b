/*
 * Treats with the small kit, which sends torso wounds through StopBleeding.
 */
namespace Vellmark.Actions;

public sealed class MedkitSmallTacticsAction(Cop cop) : MedkitBaseTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.MedKitSmall;

    protected override bool IsSmallMedkit => true;
}
