namespace Vellmark.Campaign;

/// <summary>Turns the ring cursor's holds into the drag events that a mouse would send.</summary>
public sealed class GamepadDragDropManager
{
    readonly PointerEvent pointer = new();

    public bool IsDragging => pointer.Dragged is not null;

    public void BeginDrag(RingCursorInteractible obj)
    {
        (pointer.Dragged, pointer.PressPosition) = (obj.Node, DragDropManager.MousePosition);
        SetUpPointerData();
        UiEvents.Send<IDragHandler, PointerEvent>(pointer.Dragged, pointer, static (handler, at) => handler.OnBeginDrag(at));
    }

    public void UpdateDrag()
    {
        SetUpPointerData();
        UiEvents.Send<IDragHandler, PointerEvent>(pointer.Dragged, pointer, static (handler, at) => handler.OnDrag(at));
    }

    /// <summary>Drops on whatever lies under the ring, if a drag is running.</summary>
    public void EndDrag()
    {
        if (pointer.Dragged is not { } dragged)
            return;
        SetUpPointerData();
        var target = UiEvents.FindHandler<IDropHandler>(pointer.Hit);
        UiEvents.Send<IDropHandler, PointerEvent>(target, pointer, static (handler, at) => handler.OnDrop(at));
        UiEvents.Send<IDragHandler, PointerEvent>(dragged, pointer, static (handler, at) => handler.OnEndDrag(at));
        pointer.Dragged = null;
    }

    void SetUpPointerData()
    {
        var position = DragDropManager.MousePosition;
        (pointer.Delta, pointer.Position, pointer.Hit) = (position - pointer.Position, position, EventSystem.Current.HitAt(position));
    }
}
