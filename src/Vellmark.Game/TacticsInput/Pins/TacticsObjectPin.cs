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

    /// <summary>How tall a cop stands, in world units, and how wide his figure is on the screen for its height.</summary>
    const float FigureHeight = 1.8f;
    const float FigureHalfWidth = 0.25f;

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

    /// <summary>
    /// Above the badge, else at one of its sides or corners, else below it: the first place where the card keeps clear of the
    /// cops' figures (the cop using the thing, or the one whose move is watched, stands at or next to the pin), of the screen's
    /// edges and of the top panel's corners. Where no place is clear of the cops, the first that fits on the screen, else below.
    /// </summary>
    void PlaceCard()
    {
        var halfArea = Manager.RectTransform.Size / 2 - new Vector2(Theme.Margin);
        var figures = CopFigures();
        var fitting = CardSides.Where(side => Fits(CardRect(side))).ToList();
        var side = fitting.FirstOrDefault(side => !figures.Any(CardRect(side).Overlaps), fitting.FirstOrDefault(CardSides[^1]));
        (card.Rect.AnchorMin, card.Rect.AnchorMax, card.Rect.Pivot) = (side.Edge, side.Edge, side.Pivot);
        card.Rect.AnchoredPosition = (side.Pivot - side.Edge) * Reach(side);

        bool Fits(UiRect rect) => rect.Max.Y <= CeilingOver(rect) - Theme.Margin && rect.Min.Y >= -halfArea.Y
            && rect.Min.X >= -halfArea.X && rect.Max.X <= halfArea.X;
    }

    /// <summary>Where the card would stand at one side or corner of the badge, in the pins' area.</summary>
    UiRect CardRect(CardSide side)
    {
        var size = card.Rect.Size;
        var corner = RectTransform.AnchoredPosition + (side.Edge - Anchor.Center) * BadgeSize + (side.Pivot - side.Edge) * Reach(side)
            - side.Pivot * size;
        return new UiRect(corner, corner + size);
    }

    /// <summary>
    /// How far the card reaches over the badge's edge, so that the pointer goes from one to the other without leaving the pin. A
    /// card at a corner reaches past the round badge's gap there as well.
    /// </summary>
    static float Reach(CardSide side) =>
        side.Edge.X is 0 or 1 && side.Edge.Y is 0 or 1 ? CardOverlap + BadgeSize / 2 * (1 - 1 / MathF.Sqrt(2)) : CardOverlap;

    /// <summary>The upright figures of the cops on the ground, in the pins' area.</summary>
    List<UiRect> CopFigures()
    {
        var figures = new List<UiRect>();
        foreach (var cop in battle.Battleground.Cops.Where(cop => cop.IsActiveOnGround))
        {
            var (feet, head) = (Manager.GetPinPosition(cop.Node.Position), Manager.GetPinPosition(cop.Node.Position + Vector3.UnitY * FigureHeight));
            var halfWidth = new Vector2(MathF.Abs(head.Y - feet.Y) * FigureHalfWidth, 0);
            figures.Add(new UiRect(Vector2.Min(feet, head) - halfWidth, Vector2.Max(feet, head) + halfWidth));
        }
        return figures;
    }

    /// <summary>The badge's edge or corner a card hangs from, and the card's own point that meets it.</summary>
    readonly record struct CardSide(Vector2 Edge, Vector2 Pivot);

    static readonly CardSide[] CardSides =
    [
        new(Anchor.Top, Anchor.Bottom), new(Anchor.TopRight, Anchor.BottomLeft), new(Anchor.TopLeft, Anchor.BottomRight),
        new(Anchor.Right, Anchor.Left), new(Anchor.Left, Anchor.Right),
        new(Anchor.BottomRight, Anchor.TopLeft), new(Anchor.BottomLeft, Anchor.TopRight), new(Anchor.Bottom, Anchor.Top),
    ];

    /// <summary>How high a card across this stretch may reach: the screen's top, or the lower edge of a top corner of the HUD over it.</summary>
    float CeilingOver(UiRect rect)
    {
        var area = Manager.RectTransform;
        var ceiling = area.Size.Y / 2;
        foreach (var corner in battle.TacticsUI.TopPanel.Corners)
        {
            if (!corner.IsActiveInScene)
                continue;
            var screen = corner.Rect.ScreenRect;
            var (a, b) = (area.ScreenToLocal(screen.Min), area.ScreenToLocal(screen.Max));
            if (MathF.Min(a.X, b.X) < rect.Max.X && rect.Min.X < MathF.Max(a.X, b.X))
                ceiling = MathF.Min(ceiling, MathF.Min(a.Y, b.Y));
        }
        return ceiling;
    }

    /// <summary>Whether the open card stands above the badge.</summary>
    public bool CardIsAbove => card.Rect.Pivot == Anchor.Bottom;

    /// <summary>Where the open card stands, in screen pixels.</summary>
    public UiRect CardOnScreen => card.Rect.ScreenRect;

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
