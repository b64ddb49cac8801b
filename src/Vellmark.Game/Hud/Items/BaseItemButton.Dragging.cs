namespace Vellmark.Hud;

// A drag changes only what the cell shows, never the item, so nothing has to be put back however the drag ends.
public abstract partial class BaseItemButton : IDragHandler
{
    /// <summary>The item button that is being dragged, if any.</summary>
    public static BaseItemButton? Dragged => DragDropIcon.DraggingObject?.Get<BaseItemButton>();

    public bool IsDragging { get; private set; }

    /// <summary>A drag lifts a gun's attachment or clip before the gun itself, unless the button passes items only whole.</summary>
    protected virtual bool DragBasicElement => true;

    TacticsItems LiftedPart => DragBasicElement ? Item!.GetFirstBasicItemToRemove() : Kind;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsEmpty || IsLocked || !Visible || DragDropManager.IsDragging)
            return;
        var picture = DragBasicElement ? TacticsDatabase.Instance.GetActionIcon(LiftedPart.GetAction()) : icon.Sprite;
        DragDropIcon.BeginDrag(Node, icon, picture, target =>
        {
            CancelDrag();
            OnDropped(target);
        });
        IsDragging = true;
        UpdateIcon();
        UpdateTooltip();
    }

    public virtual void OnDrag(PointerEvent pointer) { }

    public virtual void OnEndDrag(PointerEvent pointer) => CancelDrag();

    /// <summary>This button was dragged onto a drop target.</summary>
    protected abstract void OnDropped(Node target);

    void CancelDrag()
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        ResetClickState();
        DragDropIcon.EndDrag();
        UpdateIcon();
    }

    /// <summary>What stays in the cell while a drag holds the rest.</summary>
    (TacticsItem? Item, int Count) LeftBehind()
    {
        if (IsEmpty || IsLocked)
            return (null, 0);
        if (!IsDragging)
            return (Item, Count);
        if (LiftedPart == Kind)
            return (Count > 1 ? Item : null, Count - 1);
        var rest = new TacticsItem(Item!);
        rest.RemoveBasicItem(LiftedPart);
        return (rest, Count);
    }
}
