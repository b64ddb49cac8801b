namespace Vellmark.Campaign;

public sealed partial class ResourceCard : IDragHandler
{
    const float DraggingTilt = -7;

    public bool IsDragging { get; private set; }

    /// <summary>The slot that the card was last taken from; null if it came from a list.</summary>
    public ResourceSlot? StartingSlot { get; private set; }

    public bool CanBeDragged() =>
        !DraggingDisabled && IsInteractable && Employee is not { IsHealthy: false } && !TutorialMessageWindow.AnyIsOpen;

    /// <summary>The card in the hand that a drop is about, if it is about a card.</summary>
    public static ResourceCard? DraggedBy(PointerEvent pointer) =>
        pointer.Dragged?.Get<ResourceCard>() is { IsDragging: true } card ? card : null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanBeDragged() || DragDropManager.IsDragging)
            return;
        Node.GetInParents<BriefingScreen>()?.SelectCopCard(null);
        SetDragging(true);
        TakeOut();
        Node.LocalRotation = Angles.Euler(0, 0, DraggingTilt);
        UiSounds.Play(PickSound);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
            RectTransform.ScreenPosition = pointer.Position;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        SetDragging(false);
        if (IsOnResourceSlot)
            return;
        List = pointer.Hit?.GetInParents<CardList>() ?? List;
        var isPutAside = pointer.Hit?.GetInParents<CardList>() is not null || pointer.Hit?.GetInParents<BriefingScreen>() is not null;
        if (!isPutAside && StartingSlot is { Card: null } slot && slot.CanAccept(this))
        {
            slot.PutCard(this);
            UiSounds.Play(PutSound);
        }
        else
            PutBackToList();
    }

    /// <summary>Takes the card from its slot or list, and holds it above the windows until it is put somewhere.</summary>
    public void TakeOut()
    {
        StartingSlot = Slot;
        StartingSlot?.ClearCard(putBackToList: false);
        List?.RemoveCard(this);
        Node.SetParent(MapWindowManager.OverlayCardRoot);
    }

    // The flag outlives the scene, which may end in the middle of a drag.
    protected override void OnDestroy()
    {
        if (IsDragging)
            SetDragging(false);
    }

    void SetDragging(bool dragging) =>
        (IsDragging, DragDropManager.IsDragging, canvasGroup.BlocksRaycasts) = (dragging, dragging, !dragging);
}
