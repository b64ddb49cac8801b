/*
 * Builds the full set of actions for one cop, each bound to that cop by its constructor. Each call
 * makes new instances, so the targets and chances that actions remember between SetTarget and
 * execution are not shared between cops.
 */
namespace Vellmark.Actions;

/// <summary>
/// ActionType does not identify an entry: InteractTacticsAction and EmptyInteractTacticsAction both
/// report Interact, and CollectLootAction and UncoverCivilianAction both report CollectLoot. Code
/// that searches by type has to check availability too.
/// </summary>
public static class CopActions
{
    /// <summary>Every action a cop has, in the order that menus list them.</summary>
    public static List<TacticsAction> CreateAll(Cop cop) =>
    [
        new GunshotTacticsAction(cop),
        new GunshotTacticsAction(cop, isAimed: true),
        new KnifeAttackTacticsAction(cop),
        new ArrestTacticsAction(cop),
        new BatonAttackTacticsAction(cop),
        new TaserAttackTacticsAction(cop),
        new OrderToSurrenderTacticsAction(cop),
        new ReloadTacticsAction(cop, showOnCop: true),
        new CarryTacticsAction(cop),
        new PutDownTacticsAction(cop),
        new OpenBackdoorTacticsAction(cop),
        new LightSwitchTacticsAction(cop),
        new CameraFeedTacticsAction(cop),
        new DiffuseBombTacticsAction(cop),
        new InteractTacticsAction(cop),
        new EmptyInteractTacticsAction(cop),
        new GrenadeTacticsAction(cop),
        new FreezeOrderTacticsAction(cop),
        new TradeTacticsAction(cop),
        new MedkitSmallTacticsAction(cop),
        new MedkitBigTacticsAction(cop),
        new CollectLootAction(cop),
        new UncoverCivilianAction(cop),
        new OpenDoorWindowTacticsAction(cop),
        new BreakDoorWindowTacticsAction(cop),
        new SwitchWeaponTacticsAction(cop),
        new SaveHostageTacticsAction(cop),
        new HealCivilianAction(cop),
        new ThrowClipTacticsAction(cop),
        new HordeLootAction(cop),
    ];
}
