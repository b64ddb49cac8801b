namespace Vellmark.TacticsInput;

/// <summary>A marker over something a cop can use. A press opens its options; the chosen one runs a moment later.</summary>
public sealed partial class TacticsObjectPin(Battle battle) : PriorityFocusGroup, IPointerEnterHandler, IPointerExitHandler
{
    const float NormalAlpha = 1;
    const float UnselectedAlpha = 0.8f;
    const float DisabledAlpha = 0.4f;

    /// <summary>The press that opened the pin must not also choose an option.</summary>
    const float MinOpenSeconds = 0.2f;

    const float ChoiceDelay = 0.5f;

    bool forceOpen;
    bool optionSelected;
    float openTime;

    public override UIElementPriority Priority => UIElementPriority.Map;

    public PinContent Content { get; private set; } = null!;
    public Vector3 Position => Content.Position;
    public bool IsInteractive => Content.IsInteractive;

    /// <summary>How far into the picture the pin's point lies.</summary>
    public float Depth { get; private set; }

    public bool IsOpen { get; private set; }
    public bool MouseOver { get; private set; }

    /// <summary>An option was chosen and has not run yet.</summary>
    public bool ExecutingTheChoice { get; private set; }

    /// <summary>The gamepad's cursor is on it.</summary>
    public bool IsSelected { get; set; }

    TacticsObjectPinManager Manager => battle.TacticsUI.ObjectPinManager;

    public void Initialize(PinContent content)
    {
        (Content, forceOpen, optionSelected, openTime) = (content, false, false, 0);
        Depth = Vector3.Dot(Position, battle.CameraController.GameCamera.Node.Forward.Flat().Normalized());
        Fill();
        Node.Active = battle.PhaseController.CurrentSide == TeamSide.Player;
        UpdatePostion();
    }

    /// <summary>Opens as the guardian's question, which stays until it is answered: option 0 stops the move and 1 goes on.</summary>
    public void InitializeGuardian(Vector3 position, bool ignoreContinueOption, Action<int> optionSelect)
    {
        Initialize(new PinContent(position, TextDatabase.Localize("BuddyPinTitle"))
        {
            Options =
            [
                new(TextDatabase.Localize("BuddyStop"), () => optionSelect(0)),
                new(TextDatabase.Localize("BuddyContinue"), () => optionSelect(1)) { IsEnabled = !ignoreContinueOption },
            ],
        });
        forceOpen = true;
        OpenImmediately();
    }

    public void Open()
    {
        if (IsOpen || !IsInteractive || battle.TacticsUI.RadialMenu.IsVisible || !battle.InputManager.CanPlayerAct)
            return;
        Manager.CloseAllPins();
        OpenImmediately();
    }

    public void Close()
    {
        if (!IsOpen || forceOpen)
            return;
        card.Active = IsOpen = false;
        Content.Options[0].Hovered?.Invoke(false);
        WindowManager.OnFocusGroupClosed(this);
    }

    public void Hide()
    {
        forceOpen = false;
        Close();
        Node.Active = MouseOver = IsSelected = false;
    }

    public void UpdatePostion()
    {
        RectTransform.AnchoredPosition = Manager.GetPinPosition(Position);
        if (IsOpen)
            PlaceCard();
    }

    /// <summary>Above the badge, or below it where the screen's top, or the top panel's corner over it, leaves no room.</summary>
    void PlaceCard()
    {
        var roomAbove = CeilingOverCard() - RectTransform.AnchoredPosition.Y - BadgeSize / 2 - Theme.Margin;
        var above = card.Rect.Size.Y - CardOverlap <= roomAbove;
        var (edge, pivot) = above ? (Anchor.Top, Anchor.Bottom) : (Anchor.Bottom, Anchor.Top);
        (card.Rect.AnchorMin, card.Rect.AnchorMax, card.Rect.Pivot) = (edge, edge, pivot);
        card.Rect.AnchoredPosition = new Vector2(0, above ? -CardOverlap : CardOverlap);
    }

    /// <summary>How high the card may reach: the screen's top, or the lower edge of a top corner of the HUD across its width.</summary>
    float CeilingOverCard()
    {
        var area = Manager.RectTransform;
        var (x, halfWidth) = (RectTransform.AnchoredPosition.X, card.Rect.Size.X / 2);
        var ceiling = area.Size.Y / 2;
        foreach (var corner in battle.TacticsUI.TopPanel.Corners)
        {
            if (!corner.IsActiveInScene)
                continue;
            var rect = corner.Rect.ScreenRect;
            var (a, b) = (area.ScreenToLocal(rect.Min), area.ScreenToLocal(rect.Max));
            if (MathF.Min(a.X, b.X) < x + halfWidth && x - halfWidth < MathF.Max(a.X, b.X))
                ceiling = MathF.Min(ceiling, MathF.Min(a.Y, b.Y));
        }
        return ceiling;
    }

    /// <summary>Whether the open card stands above the badge.</summary>
    public bool CardIsAbove => card.Rect.Pivot == Anchor.Bottom;

    public void OnPointerEnter(PointerEvent pointer) => MouseEntered();

    public void OnPointerExit(PointerEvent pointer)
    {
        MouseExited();

        // A finger leaves after every tap; its pin closes with a tap on the map instead.
        if (!pointer.IsTouch && !InputManager.UsingGamepad)
            Close();
    }

    public void MouseEntered()
    {
        MouseOver = true;
        UpdateView();
    }

    public void MouseExited()
    {
        MouseOver = false;
        UpdateView();
    }

    /// <summary>Whether the pointer is on the pin, its open card included.</summary>
    public bool IsUnderCursor(PointerEvent pointer) => EventSystem.Current.HitAt(pointer.Position)?.IsSelfOrBelow(Node) == true;

    /// <summary>Stands out while it is open, pointed at or selected with the gamepad, and fades when it cannot be used.</summary>
    public void UpdateView()
    {
        var isNoticed = IsOpen || MouseOver || IsSelected && InputManager.UsingGamepad;
        Node.Alpha = !IsInteractive ? DisabledAlpha : isNoticed ? NormalAlpha : UnselectedAlpha;
        badge.Node.LocalScale = new Vector3(!IsInteractive ? 0.75f : isNoticed ? 1.2f : 1);
    }

    protected override void OnUpdate()
    {
        UpdateView();
        if (!IsOpen)
            return;
        openTime += Time.Delta;
        if (InputManager.CancelOrRightClick)
            Close();
    }

    void OpenImmediately()
    {
        card.Active = IsOpen = true;
        PlaceCard();

        // The guardian's question has no way back; it waits for an answer.
        backHint.Active = !forceOpen;
        Node.SetAsLastSibling();
        title.ResetToStart();
        rows.ForEach(row => row.Text.ResetToStart());
        navigation.SetDirty();
        WindowManager.OnFocusGroupOpened(this);
    }

    void ButtonClicked(int index)
    {
        if (openTime < MinOpenSeconds || optionSelected)
            return;
        var option = Content.Options[index];
        optionSelected = ExecutingTheChoice = true;
        Hide();
        battle.InvokeAction(() =>
        {
            ExecutingTheChoice = false;
            option.Chosen();
        }, ChoiceDelay);
    }
}
