using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>A slot of the trade window. Its item is passed by a click, or dragged onto a slot of the other cop.</summary>
/// <param name="clickOrDragCallback">Told of this slot, and of the slot that it was dropped on to swap with, if any.</param>
public sealed class TacticsTradeItem(InventorySlotAcceptedItems kind, Action<TacticsTradeItem, TacticsTradeItem?> clickOrDragCallback)
    : UiComponent, IDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float Size = 104;
    const float WelcomeScale = 1.12f;

    public InventorySlotAcceptedItems Kind => kind;
    public TradeableItem Cell { get; private set; } = null!;
    public TacticsItem? Item => Cell.Item;
    public TradeSide Side => Node.GetInParents<TradeSide>()!;

    public static TacticsTradeItem Create(InventorySlotAcceptedItems kind, Action<TacticsTradeItem, TacticsTradeItem?> clickOrDragCallback)
    {
        var cell = TradeableItem.Create(Size);
        var slot = new TacticsTradeItem(kind, clickOrDragCallback) { Cell = cell.Require<TradeableItem>() };
        cell.Named(kind.ToString()).Clickable(() => clickOrDragCallback(slot, null)).With(slot);
        return slot;
    }

    public bool CanAcceptItem(TacticsTradeItem dragged) => dragged.Kind == kind && dragged.Side != Side && !Cell.IsLocked;

    public void OnBeginDrag(PointerEvent pointer)
    {
        Node.Require<HoldToDescribe>().IsPointerStillClicking = false;
        // The slot passes its item whole, so the picture that follows the pointer is the one that the cell shows.
        if (Item is not null)
            DragDropIcon.BeginDrag(Node, Cell.Icon, Cell.Icon.Sprite, null);
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => EndDrag();

    public void OnPointerEnter(PointerEvent pointer) => Node.LocalScale = new Vector3(Accepted(pointer) is null ? 1 : WelcomeScale);

    public void OnPointerExit(PointerEvent pointer) => Node.LocalScale = Vector3.One;

    public void OnDrop(PointerEvent pointer)
    {
        Node.LocalScale = Vector3.One;
        if (Accepted(pointer) is { Item: { } item } dragged)
            clickOrDragCallback(dragged, item.Item.IsStackable() ? null : this);
    }

    protected override void OnDisable()
    {
        Node.LocalScale = Vector3.One;
        EndDrag();
    }

    /// <summary>The slot that the pointer is dragging an item from, if it could be dropped here.</summary>
    TacticsTradeItem? Accepted(PointerEvent pointer) =>
        pointer.Dragged?.Get<TacticsTradeItem>() is { Item: not null } dragged && CanAcceptItem(dragged) ? dragged : null;

    void EndDrag()
    {
        if (DragDropIcon.DraggingObject == Node)
            DragDropIcon.EndDrag();
    }
}
