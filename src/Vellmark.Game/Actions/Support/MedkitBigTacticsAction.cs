/*
 * Treats with the big kit, which sends torso wounds through HealFully.
 */
namespace Vellmark.Actions;

public sealed class MedkitBigTacticsAction(Cop cop) : MedkitBaseTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.MedKitBig;

    protected override bool IsSmallMedkit => false;
}
