/*
 * Keeps one pointer event for the whole drag, whose Dragged node also marks the drag as running.
 * RoundCursor calls BeginDrag once, UpdateDrag each frame while it lasts, then EndDrag.
 */
namespace Vellmark.Campaign;

/// <summary>Turns the ring cursor's holds into the drag events that a mouse would send.</summary>
public sealed class GamepadDragDropManager
{
    readonly PointerEvent pointerData = new();

    public bool IsDragging => pointerData.Dragged is not null;

    public void BeginDrag(RingCursorInteractible obj)
    {
        (pointerData.Dragged, pointerData.PressPosition) = (obj.Node, DragDropManager.MousePosition);
        SetUpPointerData();
        UiEvents.Send<IDragHandler, PointerEvent>(pointerData.Dragged, pointerData, static (handler, at) => handler.OnBeginDrag(at));
    }

    public void UpdateDrag()
    {
        SetUpPointerData();
        UiEvents.Send<IDragHandler, PointerEvent>(pointerData.Dragged, pointerData, static (handler, at) => handler.OnDrag(at));
    }

    /// <summary>Drops on whatever lies under the ring, if a drag is running.</summary>
    public void EndDrag()
    {
        // RoundCursor also lets go when nothing was lifted, so this must be harmless without a
        // drag.
        if (pointerData.Dragged is not { } dragged)
            return;
        SetUpPointerData();
        var target = UiEvents.FindHandler<IDropHandler>(pointerData.Hit);
        // The drop goes before the end, since DragDropIcon.EndDrag discards the callback that a
        // drop invokes.
        UiEvents.Send<IDropHandler, PointerEvent>(target, pointerData, static (handler, at) => handler.OnDrop(at));
        UiEvents.Send<IDragHandler, PointerEvent>(dragged, pointerData, static (handler, at) => handler.OnEndDrag(at));
        pointerData.Dragged = null;
    }

    void SetUpPointerData()
    {
        // The delta is taken before the old position is overwritten: from 100 to 104 gives 4.
        var position = DragDropManager.MousePosition;
        (pointerData.Delta, pointerData.Position, pointerData.Hit) = (position - pointerData.Position, position, EventSystem.Current.HitAt(position));
    }
}
