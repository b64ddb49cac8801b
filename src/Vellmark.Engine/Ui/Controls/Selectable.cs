namespace Vellmark.Engine.Ui;

/// <summary>A control that can be hovered, pressed and selected. It has no look of its own: others draw its <see cref="State"/>.</summary>
public class Selectable : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    const float FlashSeconds = 0.1f;

    float flashUntil;

    public bool Interactable { get; set; } = true;

    /// <summary>The pointer moves the selection here, so that mouse and keys share one highlight.</summary>
    public bool SelectOnHover { get; set; }

    public Selectable? SelectOnLeft { get; set; }
    public Selectable? SelectOnUp { get; set; }
    public Selectable? SelectOnRight { get; set; }
    public Selectable? SelectOnDown { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsHeld { get; private set; }
    public bool IsSelected => EventSystem.Current.Selected == Node;

    /// <summary>Interactable, and not below a canvas group that forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    public SelectionState State => !IsInteractable ? SelectionState.Disabled
        : IsHeld && IsHovered || Time.RealNow < flashUntil ? SelectionState.Pressed
        : IsHovered && !SelectOnHover || IsSelected ? SelectionState.Highlighted
        : SelectionState.Normal;

    public void Select() => EventSystem.Current.Selected = Node;

    /// <summary>Looks pressed for a moment, as when a key stands in for the pointer.</summary>
    public void Flash() => flashUntil = Time.RealNow + FlashSeconds;

    public void ClearNavigation() => SelectOnLeft = SelectOnUp = SelectOnRight = SelectOnDown = null;

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        if (SelectOnHover && IsInteractable)
            Select();
    }

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsHeld = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsHeld = false;

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    public virtual void OnMove(MoveDirection direction)
    {
        var next = direction switch
        {
            MoveDirection.Left => SelectOnLeft,
            MoveDirection.Up => SelectOnUp,
            MoveDirection.Right => SelectOnRight,
            _ => SelectOnDown,
        };
        if (next is { IsRunning: true })
            next.Select();
    }

    protected override void OnDisable()
    {
        IsHovered = IsHeld = false;
        if (IsSelected)
            EventSystem.Current.Selected = null;
    }
}
