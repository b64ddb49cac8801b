/*
 * Plays the swap between getting the cop up and returning him to cover. TargetWeapon decides the
 * direction from the weapon now in hand.
 */
namespace Vellmark.Actions;

/// <summary>Swaps the handgun for the long gun, or back.</summary>
public sealed class SwitchWeaponTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.SwitchWeapon;
    public override bool IsAvailable => TargetIsSelf;
    public override bool IsActive => HasFreeHands && Cop.CanSwitchWeapon;
    public override int ActionPointCost => 0;

    public override string Title => (Cop.ActiveWeapon?.Item, TargetWeapon?.Item) is ({ } from, { } to)
        ? $"{base.Title} ({from.Item.GetName()} -> {to.Item.GetName()})"
        : base.Title;

    /// <summary>
    /// Worked out anew on each read: a rifle or shotgun in hand gives SmallWeapon, another type
    /// gives BigWeapon, and no weapon gives null.
    /// </summary>
    public UnitWeapon? TargetWeapon => Cop.ActiveWeapon?.WeaponType switch
    {
        null => null,
        WeaponTypes.Rifle or WeaponTypes.Shotgun => Cop.SmallWeapon,
        _ => Cop.BigWeapon,
    };

    protected override IEnumerable<Wait> OnExecute()
    {
        // Taken once, because after ActiveWeapon changes TargetWeapon would point back at the
        // weapon just put away.
        var weapon = TargetWeapon!;
        Mark(Cop, OverlayMarkers.SwitchWeapon);
        Begin();
        yield return StandUpIfNeeded();
        yield return Wait.ForCallback(done => Animation.SwitchWeapon(Cop.ActiveWeapon!.WeaponType, weapon.WeaponType, done));
        Cop.ActiveWeapon = weapon;
        yield return SitDownIfNeeded();
        yield return Finish();
    }
}
