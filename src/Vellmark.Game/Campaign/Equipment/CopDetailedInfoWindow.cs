namespace Vellmark.Campaign;

/// <summary>One cop of the roster at a time, to be looked at, equipped from the storage, and healed.</summary>
public sealed partial class CopDetailedInfoWindow : BaseWindowSingleton<CopDetailedInfoWindow>
{
    Action? closeCallback, openCallback;
    bool cancelIsTaken;

    public Employee Cop { get; private set; } = null!;

    /// <summary>Does nothing without a cop, as for the sniper's card. An open window only changes its cop and callback.</summary>
    public void Show(Employee? cop, Action? onClose = null)
    {
        if (cop is null)
            return;
        (Cop, closeCallback) = (cop, onClose);
        if (!IsOpen || Closing)
            Open();
        Callbacks.Fire(ref openCallback);
        Navigation.Initialize();
        Initialize();
    }

    /// <summary>Runs the callback at the next <see cref="Show"/>.</summary>
    public void CallOnOpen(Action? callback) => openCallback = callback;

    /// <summary>Runs the callback at the next closing, after the one that is waiting already.</summary>
    public void CallOnClose(Action? callback) => closeCallback += callback;

    public void SwitchToCop(Employee cop)
    {
        CleanupItems();
        Cop = cop;
        Initialize();
    }

    public void Heal() => HealingWindow.Instance.Show(Cop, Initialize);

    /// <summary>Returns everything that the cop carries to the storage.</summary>
    public void Reset()
    {
        Cop.Items.MoveAllBasicItemsToAnother(GameManager.State.Inventory.Items);
        Initialize();
    }

    public void ShowTest() => Show(GameManager.State.Employees.Employees.GetRandomItem());

    /// <summary>Closes the window, unless the press is meant for a drag or a tooltip.</summary>
    public void GoBack()
    {
        if (!cancelIsTaken && HasFocus)
            Close();
    }

    public override void Close()
    {
        OverlayCardList.Instance?.UpdateCards();
        base.Close();
        InventoryPanel.ResetButtonsPointerState();
        StoragePanel.ResetButtonsPointerState();
        CenteredTooltip.InstanceOrNull?.Close();
    }

    protected override void OnOpen()
    {
        var seen = GameSettings.Current.Tutorial;
        if (Cop.Injured && seen is { InjuryTutorial: false, EquipmentTutorial: true })
            ShowInjuredCopTutorial();
        else
            ShowAmmunitionTutorial(ShowAttachmentTutorial);
    }

    protected override void OnClose()
    {
        CleanupItems();
        Callbacks.Fire(ref closeCallback);
    }

    // Noted a frame ahead: whoever takes the cancel may hear of it before the window does.
    protected override void OnLateUpdate() =>
        cancelIsTaken = DragDropManager.IsDragging || CenteredTooltip.InstanceOrNull is { IsTooltipOpened: true };

    void Initialize()
    {
        CleanupItems();
        InitializeCopInfo();
        InventoryPanel.Initialize(Cop, StoragePanel);
        StoragePanel.Initialize(InventoryPanel, GameManager.State.Employees.Employees, Cop);
        Navigation.UpdateSelectedCop(Cop);
    }

    void CleanupItems() => Cop.Items.RemoveAll(item => item is null or { Item: TacticsItems.None });

    void InitializeCopInfo()
    {
        portrait.Sprite = Cop.PortraitBig;
        portrait.Color = Cop.Injured ? EmployeeDatabase.Instance.PortraitColorInjured : Color.White;
        (healButtonRoot.Active, tiredNote.Active) = (Cop.Injured, Cop.Stats.IsTired);
        dossier.Initialize(Cop);
    }

    void ShowInjuredCopTutorial()
    {
        var lesson = TutorialMessageWindow.Instance;
        lesson.Show(darkenScreen: false, thinSlides: true, () =>
        {
            lesson.FocusObject(healButtonRoot, buttonIsActive: true, activeButtonName: nameof(Heal),
                callback: () => TutorialSettings.Remember(taught => taught.InjuryTutorial = true));
            lesson.ShowMessage(LessonText.Localize("Tutorial_Healing2"));
            lesson.PointArrowAtFocusedObject();
        });
    }

    static void ShowAmmunitionTutorial(Action next)
    {
        if (GameSettings.Current.Tutorial.AmmunitionTutorial)
        {
            next();
            return;
        }
        TutorialSettings.Remember(taught => taught.AmmunitionTutorial = true);
        TutorialWithPictureWindow.ShowSingle("Tutorial_Ammunition", "Tutorial_Ammunition", next);
    }

    static void ShowAttachmentTutorial()
    {
        if (GameSettings.Current.Tutorial.AttachmentTutorial || !GameManager.State.Inventory.Items.Exists(kind => kind.IsAttachment()))
            return;
        TutorialSettings.Remember(taught => taught.AttachmentTutorial = true);
        TutorialWithPictureWindow.ShowSingle("Tutorial_WeaponsImproving", "Tutorial_Attachments", null);
    }
}
