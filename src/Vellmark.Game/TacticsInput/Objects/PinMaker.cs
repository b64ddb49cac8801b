/*
 * Decides which objects around one cop deserve a pin and builds its title, icon and options. The
 * DoPinFor methods choose by the object's state, then reach Pin directly or through PinUnit,
 * PinLoad or PinRescue, and Pin hands the content to the UI. Option joins a text to two callbacks:
 * hovering previews the action point cost on the cop, and choosing runs the action through Execute
 * or a caller's own run delegate. Conditions such as reach and items held are evaluated when the
 * pin is built, while the action itself is found later.
 */
using static Vellmark.TacticsInput.InteractiveObjectManager;

namespace Vellmark.TacticsInput;

/// <summary>Makes one cop's pins: what each says, which of its options he can use, and the action each runs.</summary>
/// <remarks>Options look their action up when hovered or chosen, because every action holds only the last target it was given.</remarks>
sealed partial class PinMaker(Cop cop, InteractiveObjectManager manager)
{
    static readonly Vector3 Up = Vector3.UnitY;

    Battle Battle => cop.Battle;
    Battleground Battleground => Battle.Battleground;
    /// <summary>
    /// True during any tutorial step; it disables carrying in PinUnit and removes the smash option
    /// from doors and windows.
    /// </summary>
    bool InTutorialStep => Battle.InputManager.ExecutingTutorialAction is not null;

    public void DoPinForBomb(TacticsBomb bomb) => Pin(new(bomb.MeshCenter, Text("Object_Explosive"))
    {
        IsImportant = true,
        IsInteractive = WorksOn(bomb.GridX, bomb.GridY),
        Options = [Option("Action_DiffuseBomb", () => ActionAt<DiffuseBombTacticsAction>(bomb.GridX, bomb.GridY))],
    });

    /// <summary>
    /// With no tutorial step the pattern sees null and the pin is made; only a step whose LinkToPin
    /// is false holds it back.
    /// </summary>
    public void DoPinForCop(Cop other)
    {
        // It would cover the squares next to it, one of which a tutorial step may want pressed.
        if (Battle.InputManager.ExecutingTutorialAction is not { LinkToPin: false })
            PinUnit(other, TacticsObjectPinIcons.Interact);
    }

    public void DoPinForEnemy(Enemy enemy)
    {
        var canTreat = CanTreat(enemy, TacticsItems.MedKitBig) || CanTreat(enemy, TacticsItems.MedKitSmall);
        // Treating takes precedence for the icon. An enemy who can be treated but not carried
        // still gets a pin, on which PinUnit disables the carry option.
        if (canTreat || CanPickUp(cop, enemy) && cop.CanCarry)
            PinUnit(enemy, canTreat ? TacticsObjectPinIcons.Interact : TacticsObjectPinIcons.Pickup);
    }

    public void DoPinForLootBox(TacticsLootBox box) => PinLoad(box, CanPickUp(cop, box));

    public void DoPinForHordeLoot(TacticsHordeLoot crate) => Pin(new(crate.Center, crate.Name)
    {
        IsInteractive = Battleground.HasAccessDiagonal(cop.GridX, cop.GridY, crate.GridX, crate.GridY, true) && crate.CanCollect(cop),
        Options = [Option("Action_Take", () => GetHordeLootAction(crate))],
    });

    /// <summary>
    /// The states are tested in the order they must be resolved: a covered civilian is uncovered
    /// first, an unhealed one is treated next, and only then can he be carried. One who needs
    /// healing therefore gets no carry option until IsHealed is set.
    /// </summary>
    public void DoPinForCivilian(Civilian civilian)
    {
        var (x, y) = (civilian.GridX, civilian.GridY);
        if (civilian.IsCovered)
        {
            if (!Battleground.CanPotentiallyPickup(cop.GridX, cop.GridY, x, y))
                return;
            manager.Outline(civilian.CoverObject);
            // Without a cover object the pin falls back to the civilian's own node.
            Pin(new(CentreOf(civilian.CoverObject ?? civilian.Node), Text("Object_CarTrunk"))
            {
                Icon = TacticsObjectPinIcons.Pickup,
                Options = [Option("Action_Open", () => ActionAt<UncoverCivilianAction>(x, y))],
            });
        }
        else if (civilian is { NeedsHealing: true, IsHealed: false })
        {
            // Without the big medkit the button stays visible but disabled, still showing the icon
            // of the item it needs.
            var treat = Option("Action_LargeMedkit", () => ActionAt<HealCivilianAction>(x, y), Has(TacticsItems.MedKitBig));
            PinRescue(civilian, civilian.GridWorldPosition3D, treat with { Icon = IconOf(TacticsItems.MedKitBig) });
        }
        else if (CanPickUp(cop, civilian))
        {
            manager.Outline(civilian.Node);
            PinLoad(civilian, true);
        }
    }

    public void DoPinForHostage(Hostage hostage) =>
        PinRescue(hostage, hostage.Node.Position + Up, Option("Action_SaveHostage", () => GetSaveHostageAction(hostage)));

    /// <summary>
    /// The carried unit's name comes before the carried loot's. If the cop carries neither, the
    /// title is null and the pin shows an empty one.
    /// </summary>
    public void DoPutDownPin() => Pin(new(cop.Node.Position + Up * 1.5f, cop.CarryingUnit?.Name ?? cop.CarryingLoot?.Name)
    {
        Icon = TacticsObjectPinIcons.Pickup,
        Options = [Option("Action_PutDown", GetPutDownAction)],
    });

    static string Text(string id) => TextDatabase.Localize(id);

    static Sprite? IconOf(TacticsItems item) => item == TacticsItems.None ? null : TacticsDatabase.Instance.GetActionIcon(item.GetAction());

    /// <summary>
    /// Falls back to the node's own position when no mesh renderer is found below it.
    /// </summary>
    static Vector3 CentreOf(Node node) => node.GetInChildren<MeshRenderer>()?.Bounds.Center ?? node.Position;

    bool Has(TacticsItems item) => cop.Items.Contains(item);

    /// <summary>
    /// The cop must stand on the very square: at (4, 7) he cannot use something at (4, 8). His
    /// hands must be all right as well.
    /// </summary>
    bool WorksOn(int x, int y) => cop.GridX == x && cop.GridY == y && cop.HandsIsAlright;

    bool CanTreat(TacticsUnit unit, TacticsItems kit) => Has(kit) && CanHeal(cop, unit);

    void Pin(PinContent content) => Battle.TacticsUI.ObjectPinManager.AddPin().Initialize(content);

    /// <summary>
    /// Used for cops and enemies alike. The medkit options appear only for a living, injured unit,
    /// which brings the list to three, as many as a pin has rows for; otherwise carrying is the
    /// only option.
    /// </summary>
    void PinUnit(TacticsUnit unit, TacticsObjectPinIcons icon)
    {
        var carry = CarryOption(unit, CanPickUp(cop, unit) && cop.CanCarry && !InTutorialStep);
        var big = Option("Action_LargeMedkit", () => GetHealWithBigMedkitAction(unit), CanTreat(unit, TacticsItems.MedKitBig));
        var small = Option("Action_SmallMedkit", () => GetHealWithSmallMedkitAction(unit), CanTreat(unit, TacticsItems.MedKitSmall));
        Pin(new(unit.GridWorldPosition3D + Up, unit.Name)
        {
            Icon = icon,
            Options = unit is { Injury: not InjuryBodyParts.None, IsDead: false } ? [carry, big, small] : [carry],
        });
    }

    /// <summary>
    /// The carry option is always enabled here; inReach does the gating instead, because a pin that
    /// is not interactive cannot be opened.
    /// </summary>
    void PinLoad(TacticsObject load, bool inReach) => Pin(new(load.GridWorldPosition3D, load.Name)
    {
        Icon = TacticsObjectPinIcons.Pickup,
        IsInteractive = inReach,
        Options = [CarryOption(load, true)],
    });

    void PinRescue(TacticsObject person, Vector3 position, PinOption option)
    {
        manager.Outline(person.Node);
        // The pin is made whether or not the way is clear, so the person stays marked from afar,
        // but it opens only when the two squares are clearly connected.
        Pin(new(position, person.Name)
        {
            IsImportant = true,
            IsInteractive = Battle.Grid.AreClearConnected(cop.GridX, cop.GridY, person.GridX, person.GridY),
            Options = [option],
        });
    }

    PinOption CarryOption(TacticsObject load, bool enabled) =>
        Option("Action_Carry", () => GetPickUpAction(load), enabled);

    /// <summary>
    /// The action is targeted at the cop himself, and the thing to lift travels in OverrideObejct.
    /// </summary>
    TacticsAction GetPickUpAction(TacticsObject obj) => ActionOn<CarryTacticsAction>(cop, action => action.OverrideObejct = obj);

    TacticsAction GetHordeLootAction(TacticsHordeLoot obj) => ActionOn<HordeLootAction>(cop, action => action.Loot = obj);

    TacticsAction GetHealWithSmallMedkitAction(TacticsUnit target) => ActionOn<MedkitSmallTacticsAction>(target);

    TacticsAction GetHealWithBigMedkitAction(TacticsUnit target) => ActionOn<MedkitBigTacticsAction>(target);

    TacticsAction GetPutDownAction() => ActionOn<PutDownTacticsAction>(cop);

    TacticsAction GetSaveHostageAction(Hostage hostage) => ActionOn<SaveHostageTacticsAction>(hostage);

    /// <summary>The cop's ways through a door or window, opening before breaking; none once he has no action points.</summary>
    List<TacticsAction> GetDoorActions(int edgeIndex) => cop.ActionPoints > 0
        ? cop.GetActions(edgeIndex).Where(action => action is OpenDoorWindowTacticsAction or BreakDoorWindowTacticsAction).ToList()
        : [];

    /// <param name="findAction">The action the option runs; with none, hovering shows nothing new and choosing does nothing.</param>
    /// <param name="run">How to go about the action, when there is more to it than executing it.</param>
    PinOption Option(string textId, Func<TacticsAction?> findAction, bool enabled = true, Action<Func<TacticsAction>>? run = null) =>
        new(Text(textId), () =>
        {
            // The choice arrives a moment after the click, by when the turn may be over or another cop in command.
            if (Battle.PhaseController.PlayerPhase.SelectedUnit == cop && cop is { CanExecuteActions: true, IsExecutingAction: false }
                && findAction() is not null)
                (run ?? Execute)(() => findAction()!);
        })
        {
            // Fixed when the pin is built, so a change in the cop's items shows only once his pins
            // are made anew.
            IsEnabled = enabled,
            Hovered = hovered =>
            {
                // The preview lives on the cop and not on the option, so leaving any option clears
                // it. Closing a pin relies on this and tells only its first option.
                if (!hovered)
                    cop.ActionPointToSpend = 0;
                else if (findAction() is { } action)
                    cop.ActionPointToSpend = action.ActionPointCost;
            },
        };

    void Execute(Func<TacticsAction> findAction) => Battle.InputManager.ExecuteAction(findAction(), doCallout: true);

    /// <summary>
    /// First throws when the cop has no such action for the square, so callers must know that one
    /// exists. Doors, where there may be none, use FirstOrDefault instead.
    /// </summary>
    T ActionAt<T>(int x, int y) where T : TacticsAction => cop.GetActions(Battle.Grid[x, y]).OfType<T>().First();

    /// <summary>
    /// Retargets the cop's own action object, so the result holds only until the next call for the
    /// same T. Hovering over a second load, for example, redirects the carry action returned for
    /// the first.
    /// </summary>
    T ActionOn<T>(TacticsObject target, Action<T>? prepare = null) where T : TacticsAction
    {
        var action = cop.Actions.OfType<T>().First();
        action.SetTarget(target);
        // Runs after SetTarget, so prepare receives an action that already has its target and adds
        // only what the target cannot express.
        prepare?.Invoke(action);
        return action;
    }
}
