/*
 * MarkerBadge.Show looks up the icon by these values and picks the rim colour from them; a member
 * its switch does not list gets the paper colour.
 */
namespace Vellmark.UnitView;

/// <summary>The icons that show over units.</summary>
public enum OverlayMarkers
{
    Miss, HandInjury, LegInjury, Death, Stun, Arrest, Surrender, SafeZone, ForceOpen, LockPick,
    Triangulation, MoveHidden, MultipleGunshots, Patience, Overwatch, AimedShot, Interrogate, PostponeTheEnd, FreezeOrder, Reload,
    AdrenalineRush, Interrogated, Suspicious, Alarmed, Interact, Carry, Baton, Grenade, Gun, Taser,
    Knife, Trap, MedkitSmall, MedkitBig, Helmet, ArmorDamaged, Trade, SwitchWeapon, DovrinSpirit, TorsoInjury,
    Signal, RevolverClip, GlockClip, ArmorDestroyed, SilencerDestroyed, ReturnFire, ShieldBroken, ShieldFull, ShockAndAwe, Accuracy,
}
