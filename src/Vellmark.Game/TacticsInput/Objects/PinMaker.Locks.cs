/*
 * Builds the pins for switches, lootables, doors and windows, and puts what a lock demands between
 * choosing an option and running its action. Each public method derives title, icon and options
 * from the object's data and ends in Pin. An item lock only disables the option while the cop
 * lacks the item. A code or a pick needs more, so it goes to Option as the run delegate: PickLock
 * spends the pick and then executes, while AfterCode opens a code window and continues from its
 * callback.
 */
namespace Vellmark.TacticsInput;

// The pins of things that may be locked: doors, windows, switches and lootables.
sealed partial class PinMaker
{
    /// <summary>How far above the middle of a door or window its pin stands.</summary>
    const float DoorPinRise = 0.5f;

    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public void DoPinForSwitch(TacticsSwitch levelSwitch)
    {
        var (data, item) = (levelSwitch.Data, levelSwitch.NeededItem);
        // A switch whose item is missing still shows its button, but disabled. Standing on the
        // right square is judged separately, through IsInteractive below.
        var use = Option("Action_Use", () => ActionAt<InteractTacticsAction>(data.X, data.Y), item == TacticsItems.None || Has(item),
            action => ExecuteActionForSwitch(action, levelSwitch));
        var title = string.IsNullOrWhiteSpace(levelSwitch.PinText) ? Text("Object_GenericSwitch") : levelSwitch.PinText;
        var verb = string.IsNullOrWhiteSpace(levelSwitch.ActionText) ? use.Text : levelSwitch.ActionText;
        Pin(new(levelSwitch.PinPosition, title)
        {
            IsImportant = true,
            IsInteractive = WorksOn(data.X, data.Y),
            Options = [use with { Text = verb, Icon = IconOf(item) }],
        });
    }

    public void DoPinForLootable(TacticsLootable lootable)
    {
        var data = lootable.Data;
        // Loot out of reach gets a pin only when it is important, and that pin is faint and cannot
        // be opened.
        var inReach = Battleground.CanInteractWithLoot(cop.GridX, cop.GridY, data.X, data.Y);
        if (!data.IsImportant && !inReach)
            return;

        var position = data is { PinOnObjectCenter: true, LootableObject: { } obj } ? CentreOf(obj) : lootable.PositionWorldSpace3D;
        // A note is read even when it also disappears after looting, because IsNote is tested
        // first.
        var verb = data.IsNote ? "Action_Read" : data.DisableObjectAfterLoot ? "Action_Take" : "Action_Examine";
        // This only builds the delegate; the code window appears when the option is chosen. A null
        // makes Option fall back to Execute.
        var unlock = data.IsLockedWithPassword ? AfterCode(data.Password, electronic: false, TacticsCallOuts.OpenSafe) : null;
        Pin(new(position, TitleOf(data))
        {
            IsImportant = data.IsImportant,
            IsInteractive = inReach,
            Options = [Option(verb, () => ActionAt<CollectLootAction>(data.X, data.Y), lootable.IsActive, unlock)],
        });
    }

    public void DoPinForDoorsAndWindows(int edge)
    {
        // Without a tutorial step the value is null, the pattern fails and the pin is made.
        if (Battle.InputManager.ExecutingTutorialAction is
            { AllowedAction: not (TacticsActions.OpenDoorWindow or TacticsActions.BreakDoorWindow) })
            return;
        var door = Battle.StartData.GetDoorDataForEdge(edge);
        // The first match wins, so a door locked by both item and password counts as card-locked,
        // and IsLocked alone leads to lock picking. Windows are looked up only when the edge has
        // no door.
        var type = door switch
        {
            { IsLockedByItem: true } => DoorWindowPinTypes.CardLockedDoor,
            { IsLockedByPassword: true } => DoorWindowPinTypes.CodeLockedDoor,
            { IsLocked: true } => DoorWindowPinTypes.LockedDoor,
            not null => DoorWindowPinTypes.Door,
            null => Battle.StartData.GetWindowDataForEdge(edge) is { IsLocked: true }
                ? DoorWindowPinTypes.LockedWindow
                : DoorWindowPinTypes.Window,
        };

        // The card and code arms may use door! because only a real door yields those types. The
        // lock-pick arm also serves windows, where door is null, so it must not touch it.
        var open = type switch
        {
            DoorWindowPinTypes.CardLockedDoor => Option("Action_Open", Find<OpenDoorWindowTacticsAction>, Has(door!.RequireItem)) with
            {
                Icon = IconOf(door.RequireItem),
            },
            DoorWindowPinTypes.CodeLockedDoor =>
                Option("Action_Open", Find<OpenDoorWindowTacticsAction>,
                    run: AfterCode(door!.LockPassword, electronic: true, OnCodedDoorOpened)),
            DoorWindowPinTypes.LockedDoor or DoorWindowPinTypes.LockedWindow =>
                Option("Action_PickLock", Find<OpenDoorWindowTacticsAction>, Has(TacticsItems.LockPick), PickLock) with
                {
                    Icon = IconOf(TacticsItems.LockPick),
                },
            _ => Option("Action_Open", Find<OpenDoorWindowTacticsAction>),
        };
        var smash = Option("Action_Break", Find<BreakDoorWindowTacticsAction>) with { IsLoud = true };

        // The type's name is the text id, so a CardLockedDoor is titled with the text of
        // LockedDoor, while a CodeLockedDoor keeps its own.
        var title = type == DoorWindowPinTypes.CardLockedDoor ? DoorWindowPinTypes.LockedDoor : type;
        Pin(new(CentreOf(Battleground.GetDoorOnEdge(edge)) + Up * DoorPinRise, Text(title.ToString()))
        {
            // A null door passes this pattern, so windows can be smashed too.
            Options = door is not { CanBeBroken: false } && !InTutorialStep ? [open, smash] : [open],
        });

        // Gives null when the cop has no action points or no such action; Option then ignores both
        // hover and choice.
        TacticsAction? Find<T>() where T : TacticsAction => GetDoorActions(edge).OfType<T>().FirstOrDefault();
    }

    /// <summary>Uses a switch, first asking for its code when it is a lock that no item opens.</summary>
    void ExecuteActionForSwitch(Func<TacticsAction> action, TacticsSwitch levelSwitch)
    {
        // An item lock needs no code here, since its option was enabled only if the cop had the
        // item.
        if (!levelSwitch.Data.IsLock || levelSwitch.NeededItem != TacticsItems.None)
            Execute(action);
        else
            AfterCode(levelSwitch.NeededPassword, levelSwitch.Data.IsElectronicLock, TacticsCallOuts.OpenSafe)(action);
    }

    static string TitleOf(TacticsLootableObjectData data) =>
        data.PinNameId != "" ? Text(data.PinNameId)
        : data.IsNote ? Text("Object_Note")
        : data.Items != TacticsItems.None ? data.Items.GetName()
        : data.LootIds == "" ? Text("GenericLoot")
        : LootDatabase.GetName(data.LootIds);

    static void OnCodedDoorOpened(Cop opener)
    {
        opener.GainXP(Tuning.ExpGainOpenDoorWindowWithCode, ActionCategory.Neutral);
        TacticsCallOuts.CodedDoorOpen(opener);
    }

    void PickLock(Func<TacticsAction> open)
    {
        // Option has already found an action before calling this, so no pick is spent when there
        // is none, for instance without action points.
        cop.Items.Remove(TacticsItems.LockPick);
        UnitOverlayInfoManager.AddMarker(cop, OverlayMarkers.LockPick);
        cop.GainXP(Tuning.ExpGainLockPickDoorWindow, ActionCategory.Neutral);
        Execute(open);
    }

    /// <summary>Asks for a lock's code, and runs the action only when it was right.</summary>
    Action<Func<TacticsAction>> AfterCode(string code, bool electronic, Action<Cop> opened) => findAction =>
    {
        if (electronic)
            SecurityCodeWindow.Show(code, OnClosed);
        else
            MechanicalLockWindow.Show(code, OnClosed);

        void OnClosed(bool accepted)
        {
            if (accepted)
            {
                // The action is looked up only now, as its target may have changed while the
                // window was open. Its usual callout is off because opened follows with its own.
                Battle.InputManager.ExecuteAction(findAction(), doCallout: false);
                opened(cop);
            }
            // Runs after either answer, but is forced only after a refused code, when no action
            // was executed.
            manager.UpdateForCop(cop, forced: !accepted);
        }
    };
}
