/*
 * Keeps the state of one pointer and sends its changes through UiEvents, with one PointerEvent
 * updated in place. Move or Hover sets the node under the pointer; Press, Release, SecondaryClick
 * and Scroll look upwards from it for the nearest running handler, so it must be current before
 * they are called. Press remembers the nodes for press, click and drag separately, Move may turn
 * the press into a drag, and Release ends it and clears them.
 */
namespace Vellmark.Engine.Ui;

/// <summary>Turns one pointer's position and button into hover, press, click, drag and drop events.</summary>
public sealed class PointerTracker
{
    readonly List<Node> hovered = [];
    Node? pressed;
    Node? clickable;
    Node? draggable;

    public PointerEvent Event { get; } = new();
    public bool IsDown { get; private set; }

    /// <summary>Moves the pointer to a point where it is over <paramref name="hit"/>.</summary>
    public void Move(Vector2 position, Node? hit)
    {
        (Event.Delta, Event.Position) = (position - Event.Position, position);
        Hover(hit);
        if (draggable is null || Event.Delta == Vector2.Zero)
            return;
        // The threshold gates only the start: once Dragged is set, the drag goes on even back near
        // the press point. With a threshold of 10, steps from 0 to 6 to 12 begin the drag at 12,
        // with a Delta of 6.
        if (Event.Dragged is null && Vector2.Distance(position, Event.PressPosition) > EventSystem.Current.PixelDragThreshold)
        {
            (Event.Dragged, clickable) = (draggable, null);
            // A different node that took the press gets its pointer-up now; pressed is then null,
            // so Release sends no second one.
            if (pressed != draggable)
                LetGo();
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(Event.Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press()
    {
        (IsDown, Event.PressPosition) = (true, Event.Position);
        pressed = UiEvents.FindHandler<IPointerDownHandler>(Event.Hit);
        clickable = UiEvents.FindHandler<IPointerClickHandler>(Event.Hit);
        draggable = UiEvents.FindHandler<IDragHandler>(Event.Hit);
        Send<IPointerDownHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <summary>Ends the press. A cancelled one neither clicks nor drops.</summary>
    public void Release(bool cancelled = false)
    {
        LetGo();
        // The handler is looked up again, so pressing one child of a button and releasing over
        // another still clicks. A drag has set clickable to null, which matches no handler.
        if (!cancelled && clickable == UiEvents.FindHandler<IPointerClickHandler>(Event.Hit))
            Send<IPointerClickHandler>(clickable, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (!cancelled && Event.Dragged is not null)
            Send<IDropHandler>(UiEvents.FindHandler<IDropHandler>(Event.Hit), static (handler, pointer) => handler.OnDrop(pointer));
        // Dragged is cleared only after this, so that OnDrop and OnEndDrag can still read it.
        Send<IDragHandler>(Event.Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (IsDown, clickable, draggable, Event.Dragged) = (false, null, null, null);
    }

    public void SecondaryClick() => Send<ISecondaryClickHandler>(
        UiEvents.FindHandler<ISecondaryClickHandler>(Event.Hit), static (handler, pointer) => handler.OnSecondaryClick(pointer));

    public void Scroll(Vector2 notches)
    {
        Event.ScrollDelta = notches;
        Send<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(Event.Hit), static (handler, pointer) => handler.OnScroll(pointer));
    }

    /// <summary>Makes <paramref name="hit"/> and its ancestors the nodes that the pointer is over.</summary>
    public void Hover(Node? hit)
    {
        Event.Hit = hit;
        for (var i = 0; i < hovered.Count; i++)
        {
            var node = hovered[i];
            if (hit?.IsSelfOrBelow(node) == true)
                continue;
            hovered.RemoveAt(i--);
            Send<IPointerExitHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        }
        // The climb stops at the first node already hovered, as its ancestors were entered with
        // it. Moving between siblings leaves their parent undisturbed.
        for (var node = hit; node is not null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Add(node);
            Send<IPointerEnterHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    void Send<THandler>(Node? node, Action<THandler, PointerEvent> call) where THandler : class => UiEvents.Send(node, Event, call);
}
