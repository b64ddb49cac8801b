/*
 * Wraps an EmployeeCard with selection, outline, warning mark, sounds and the moves between lists
 * and slots. Where the card is follows from its node's parent, so PlaceUnder and TakeOut change
 * that state by reparenting, while List remembers the home that PutBackToList returns to. Build
 * comes first, then InitializeEmployee for a cop; without that second call the card stands for the
 * sniper. The selection itself is kept by BriefingScreen, which Select notifies and IsSelected
 * asks.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A cop's card, or without a cop the sniper's. It is always in a list, in a slot or in the player's hand.</summary>
public sealed partial class ResourceCard : RingCursorInteractible, ISecondaryClickHandler
{
    const float OutlineFadeSpeed = 5;
    const float OutlineOnSlot = 0.5f;
    const float MaxShrunkSize = 0.8f;
    const string PickSound = "CardPick";
    const string PutSound = "CardPut";

    static readonly Color NoItemColor = Theme.Stamp;

    EmployeeCard face = null!;
    Button button = null!;
    /// <summary>
    /// SetDragging stops it from blocking raycasts while the card is held, so that the pointer can
    /// hit the slot or list beneath.
    /// </summary>
    CanvasGroup canvasGroup = null!;
    Animator presence = null!;
    Image outline = null!;
    Node root = null!, noItemMark = null!;
    float outlineAlpha;

    public Employee? Employee => face.Employee;
    public ResourceTypes SlotType => Resource.Type;
    /// <summary>
    /// Without a cop this reads the sniper from the current game state on each call, so no
    /// reference to an earlier state is kept.
    /// </summary>
    public Resource Resource => Employee ?? (Resource)GameManager.State.Sniper;

    /// <summary>The list that the card goes back to.</summary>
    public CardList? List { get; set; }

    public bool DraggingDisabled { get; set; }
    public bool IsInteractable { get => button.Interactable; set => button.Interactable = value; }
    public bool IsOnResourceSlot => Slot is not null;
    public bool IsCursorOver => button.IsHovered;
    public bool IsSelected => BriefingScreen.AnyIsOpen && BriefingScreen.Instance.IsResourceCardSelected(this);
    public override bool ShowTooltip => true;

    // A slot on the page has its heading above it.
    public override bool ToolTipBelow => IsOnResourceSlot;

    /// <summary>The warning mark says that the cop carries nothing; its tooltip says so.</summary>
    public override string? ToolTipId => noItemMark.Active ? "BriefingCardTipEmptyHanded" : null;

    /// <summary>
    /// Read from the parent each time, so it turns null as soon as the card is moved elsewhere.
    /// TakeOut therefore saves it in StartingSlot before it clears the slot. ResourceSlot.Card is
    /// the link the other way, and PutCard and ClearCard keep the two in step.
    /// </summary>
    public ResourceSlot? Slot => Node.Parent?.Get<ResourceSlot>();

    public static Node Build(out ResourceCard card)
    {
        var own = card = new ResourceCard();
        var visuals = Stack(
            Box(Theme.Ink).Shadow(12).Fill(),
            EmployeeCard.Build(out own.face),
            EmployeeCard.Badge("Warning", NoItemColor).At(Anchor.BottomRight, -4, 36).Ref(out own.noItemMark),
            Box(Color.Clear).Border(Color.Clear, 4).Fill(-2).As(out own.outline)).ShowHide(out own.presence, visible: true);
        return Stack(visuals.Ref(out own.root)).Size(EmployeeCard.CardSize.X, EmployeeCard.CardSize.Y).Named(nameof(ResourceCard))
            .OnClick(own.Select).As(out own.button).With(own, own.canvasGroup = new CanvasGroup(), new ButtonClickSound());
    }

    public void InitializeEmployee(Employee employee)
    {
        face.Initialize(employee);
        Node.Name = $"Card {employee.Id}";
        // The face has just refreshed itself; this call is needed for the warning mark and the
        // plate colours.
        CheckForChanges();
    }

    /// <summary>Shows the cop's present state, and whether the cop carries anything.</summary>
    public void CheckForChanges()
    {
        face.CheckForChanges();
        // The pattern fails when Employee is null, so the sniper is not marked as empty-handed.
        // The colours below follow the mark and must be set after it.
        noItemMark.Active = Employee is { Items.Count: 0 };
        face.NameBackground.Color = face.LevelBackground.Color = noItemMark.Active ? NoItemColor : Theme.Ink;
    }

    /// <summary>
    /// A size below 1 is capped at 0.8, so 0.9 gives 0.8, while 1 and 1.2 stay as they are. The
    /// scale goes on root because PlaceUnder resets that of Node.
    /// </summary>
    public void SetListElementSize(float size) => root.LocalScale = new Vector3(size < 1 ? Math.Clamp(size, 0, MaxShrunkSize) : size);

    public void Enter() => Fade(visible: true, PickSound);

    public void Exit() => Fade(visible: false, PutSound);

    /// <summary>The list has taken the card back.</summary>
    public void OnAddedToList() => UiSounds.Play(PickSound);

    public void PutBackToList()
    {
        UiSounds.Play(PickSound);
        // With no List the card stays under its present parent and only the sounds play.
        List?.PutBack(this);
        UiSounds.Play(PutSound);
    }

    /// <summary>Lays the card straight in a list or slot.</summary>
    public void PlaceUnder(Node parent)
    {
        // The parent is set first because the values below are relative to it. Resetting the
        // rotation also removes the tilt that a drag gave the card.
        Node.SetParent(parent);
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
        RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the card down in a slot.</summary>
    public void PlaceInSlot(Node slot)
    {
        PlaceUnder(slot);
        UiSounds.Play(PickSound);
    }

    public void OnSecondaryClick(PointerEvent pointer)
    {
        if (Employee is { } cop && !DragDropManager.IsDragging)
            CopDetailedInfoWindow.Instance.Show(cop, null);
    }

    protected override void OnUpdate()
    {
        var isInHand = IsDragging || IsSelected;
        // The goal is 1 in the hand or under the cursor, 0.5 at rest in a slot and 0 at rest in a
        // list. At a speed of 5, a fade from 0 to 1 takes 0.2 seconds.
        var wanted = isInHand || IsCursorOver ? 1 : IsOnResourceSlot ? OutlineOnSlot : 0;
        outlineAlpha = Mathf.MoveTowards(outlineAlpha, wanted, OutlineFadeSpeed * Time.RealDelta);
        outline.BorderColor = (isInHand ? Theme.Accent : Theme.Squad).WithAlpha(outlineAlpha);
    }

    void Select()
    {
        if (BriefingScreen.AnyIsOpen)
            BriefingScreen.Instance.SelectCopCard(this);
    }

    void Fade(bool visible, string sound)
    {
        presence.SetBool(UiAnimators.IsVisible, visible);
        UiSounds.Play(sound);
    }
}
