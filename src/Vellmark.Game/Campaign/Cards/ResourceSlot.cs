/*
 * Holds at most one card and tells listeners when that changes. Cards come in by OnDrop or
 * TakeSelectedCard, which both ask CanAccept and end in PutCard, and leave through ClearCard.
 * OnCardChanged is raised after Card has its new value, and a swap raises it on each step.
 * ShowState redraws from HasRoom in every late update, so a change to IsSlotEnabled or to the
 * answer of CanAcceptCardFunction needs no further call.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A place for one card. It takes a dropped card, or on a click the selected one.</summary>
public sealed class ResourceSlot : RingCursorInteractible, IDropHandler
{
    const float MaxScale = 1.2f;
    const float ClosedAlpha = 0.45f;

    Button button = null!;
    Image background = null!;
    Node invitation = null!, padlock = null!;
    float scale = 1;

    public event Action? OnCardChanged;

    public ResourceCard? Card { get; private set; }
    public bool IsSlotEnabled { get; set; } = true;

    /// <summary>Asked before an empty slot takes a card; a full one only swaps.</summary>
    public Func<bool>? CanAcceptCardFunction { get; set; }

    /// <summary>
    /// A missing function counts as consent, because null is not equal to false. A full slot does
    /// not ask, since a swap leaves the number of cards in it unchanged.
    /// </summary>
    bool HasRoom => IsSlotEnabled && (Card is not null || CanAcceptCardFunction?.Invoke() != false);

    static ResourceCard? SelectedCard => BriefingScreen.AnyIsOpen ? BriefingScreen.Instance.SelectedCopCard : null;

    public static Node Build(out ResourceSlot slot)
    {
        var own = slot = new ResourceSlot();
        var well = Box(Color.Clear).Border(Color.Clear, 3).Fill().As(out own.background).With(
            Column(4, Icon("Cop", 56, Theme.InkLight), Label("BriefingEmptySlot", Theme.PaperSmall.Sized(20).Centered))
                .Align(Anchor.Center).Pad(Theme.Unit).Fill().Ref(out own.invitation),
            Icon("Lock", 48, Theme.InkLight).Ref(out own.padlock));
        return Stack(well).Size(EmployeeCard.CardSize.X, EmployeeCard.CardSize.Y).Named(nameof(ResourceSlot))
            .OnClick(own.TakeSelectedCard).As(out own.button).With(own);
    }

    public bool CanAccept(ResourceCard? card) => card is not null && Node.IsActiveInScene && HasRoom && card.CanBeDragged();

    /// <summary>
    /// Overwrites Card without looking at the old one or asking CanAccept, so the slot must be
    /// empty by now and the card out of its list.
    /// </summary>
    public void PutCard(ResourceCard card)
    {
        (Card = card).PlaceInSlot(Node);
        OnCardChanged?.Invoke();
    }

    /// <param name="putBackToList">Otherwise the caller must find the card a place.</param>
    public ResourceCard? ClearCard(bool putBackToList)
    {
        if (Card is not { } card)
            return null;
        // Cleared before anything else, so that the list and the listeners already find the slot
        // empty. Moving the node then makes the card's own Slot null too, even if no list takes it
        // back.
        Card = null;
        card.Node.SetParent(MapWindowManager.OverlayCardRoot);
        if (putBackToList)
            card.PutBackToList();
        OnCardChanged?.Invoke();
        return card;
    }

    public void OnDrop(PointerEvent pointer)
    {
        // The drop must arrive before the card's OnEndDrag, which ends IsDragging and leaves a
        // card alone once it is in a slot.
        if (ResourceCard.DraggedBy(pointer) is not { } card || !CanAccept(card))
            return;
        // Dragging from slot A to a full slot B: TakeOut has already emptied A, so B's old card
        // goes to A and the dragged one to B. A card from a list has no StartingSlot, so the old
        // card returns to its own list instead.
        var swapSlot = card.StartingSlot;
        if (ClearCard(putBackToList: swapSlot is null) is { } old)
            swapSlot?.PutCard(old);
        PutCard(card);
    }

    /// <summary>
    /// Starts again at normal size, so a slot disabled while enlarged does not come back enlarged.
    /// </summary>
    protected override void OnEnable() => ShowState(scale = 1);

    protected override void OnLateUpdate()
    {
        // The scale moves by 1 a second, so growing from 1 to 1.2 takes 0.2 seconds.
        var grows = button.IsHovered && DragDropManager.IsDragging && HasRoom;
        ShowState(scale = Mathf.MoveTowards(scale, grows ? MaxScale : 1, Time.RealDelta));
    }

    void ShowState(float size)
    {
        var hasRoom = HasRoom;
        // During a drag a slot with room lights up whatever card is held; a selected card lights
        // it only if CanAccept would take that card.
        var beckons = hasRoom && (DragDropManager.IsDragging || CanAccept(SelectedCard));
        Node.LocalScale = new Vector3(size);
        // The invitation and the padlock lie inside this node, so a card in the slot hides both.
        background.Node.Active = Card is null;
        invitation.Active = hasRoom;
        padlock.Active = !hasRoom;
        background.Node.Alpha = hasRoom ? 1 : ClosedAlpha;
        background.Color = beckons ? Theme.Accent.WithAlpha(0.55f) : Theme.PaperColor;
        background.BorderColor = beckons || hasRoom && button.IsHovered ? Theme.Ink : Theme.Stamp.WithAlpha(0.5f);
    }

    void TakeSelectedCard()
    {
        // A click on a full slot does nothing here; swapping is left to OnDrop.
        if (Card is not null || SelectedCard is not { } card || !CanAccept(card))
            return;
        BriefingScreen.Instance.SelectCopCard(null);
        // Removes the card from its list or its former slot, which would otherwise still count it
        // as theirs after PutCard.
        card.TakeOut();
        PutCard(card);
    }
}
