namespace Vellmark.Campaign;

/// <summary>The gamepad's stand-in for a mouse: the stick moves it, submit presses or lifts. Otherwise it follows the pointer.</summary>
public partial class RoundCursor : UiComponent
{
    const float RestingScale = 0.5f;
    const float DraggingScale = 0.25f;
    const float PressGuardSeconds = 0.1f;
    const float LiftSeconds = 0.5f;
    const float LiftDistance = 11;
    const float ToolTipGap = Theme.Unit;

    public UIFocusGroup FocusGroup = null!;

    readonly GamepadDragDropManager drag = new();
    readonly PointerEvent pointer = new();
    RingCursorInteractible? target, pressed;
    Vector2 pressPosition;
    float sincePress = 1;
    bool wasRunning;

    /// <summary>Design units a second at full stick.</summary>
    public float CursorSpeed { get; set; } = 1000;

    public bool ForceActive { get; set; }
    public bool ForceInactive { get; set; }
    public bool CanBeShown { get; set; } = true;

    /// <summary>Keeps the ring working while a lesson has the focus.</summary>
    public bool ForceVisible { get; set; }

    public bool IsDragging => drag.IsDragging;

    /// <summary>Where the ring is, in screen pixels.</summary>
    public Vector2 ScreenPosition => ring.Rect.ScreenPosition;

    public bool ToolTipVisible
    {
        get;
        set
        {
            if (field == value || toolTip is null)
                return;
            toolTip.SetBool(UiAnimators.IsVisible, field = value);
            toolTipText!.Text = LessonText.Localize(toolTipId);
        }
    }

    /// <summary>How much of the tooltip shows, from 0 to 1, and where it stands in screen pixels.</summary>
    public (float Alpha, UiRect Rect) ToolTipShown => toolTip is null ? (0, default) : (toolTipNode.Alpha, toolTipNode.Rect.ScreenRect);

    Button? Button => target.OrNull()?.Node.Get<Button>() is { IsInteractable: true } button ? button : null;

    protected override void OnDisable() => Rest();

    // Late, so that the cancel which ends a drag is not also taken for "back" by someone who finds the drag already over.
    protected override void OnLateUpdate()
    {
        if (!CanBeShown || !(ForceVisible ? !PauseMenu.IsVisible : FocusGroup.HasFocus && !ScreenFade.IsFading))
        {
            visibility.SetBool(UiAnimators.IsVisible, false);
            Rest();
            return;
        }
        wasRunning = true;
        var fingerIsUp = InputManager.CurrentDevice == InputDevices.TouchScreen && RawInput.Current.Touches.Count == 0;
        visibility.SetBool(UiAnimators.IsVisible, !fingerIsUp);
        circle.LocalScale = new Vector3(DragDropManager.IsDragging ? DraggingScale : RestingScale);
        CustomCursor.FadeOut();
        MoveCursor();
        CheckObjectsUnderCursor();
        DoInput();
    }

    // Only the ring that was at work gives the mouse its cursor back; another may be at work now.
    void Rest()
    {
        if (!wasRunning)
            return;
        wasRunning = ToolTipVisible = false;
        CustomCursor.FadeIn();
        LetGo();
        PointAt(null);
    }

    void MoveCursor()
    {
        if (InputManager.UsingGamepad)
        {
            var stick = InputManager.GetAxis2D();
            var reach = (RectTransform.Size - new Vector2(Diameter)) / 2;
            ring.Rect.AnchoredPosition = Vector2.Clamp(ring.Rect.AnchoredPosition + stick * CursorSpeed * Time.RealDelta, -reach, reach);
        }
        else
        {
            ring.Rect.ScreenPosition = DragDropManager.MousePosition;
        }
        pointer.Position = DragDropManager.MousePosition = ScreenPosition;
    }

    void CheckObjectsUnderCursor()
    {
        rim.BorderColor = ForceActive || !ForceInactive && Button is not null ? Theme.Accent : Theme.PaperColor;
        if (ForceActive || ForceInactive)
            return;
        pointer.Hit = EventSystem.Current.HitAt(pointer.Position);
        var found = pointer.Hit?.GetInParents<RingCursorInteractible>();
        ToolTipVisible = found is { ShowTooltip: true } && !DragDropManager.IsDragging
            && InputManager.CurrentDevice != InputDevices.TouchScreen;
        if (ToolTipVisible)
            PlaceToolTip(found!.RectTransform.ScreenRect, found.ToolTipBelow);
        // A mouse or a finger is announced by the event system already.
        PointAt(InputManager.UsingGamepad ? found : null);
        if (!InputManager.UsingGamepad && found?.Node.Get<Button>() is { IsInteractable: true })
            rim.BorderColor = Theme.Accent;
    }

    /// <summary>Sets the tooltip above what it explains, or below it when asked or short of room, and always on the screen.</summary>
    void PlaceToolTip(UiRect explained, bool below)
    {
        // From the middle of the screen to the margin, and from the tooltip's middle to its edges.
        var (room, tip) = (RectTransform.Size / 2 - new Vector2(ToolTipGap), toolTipNode.Rect.Size / 2);
        var (top, bottom) = (ToLocal(explained.Max.Y), ToLocal(explained.Min.Y));
        var above = top.Y + ToolTipGap + tip.Y;
        var under = bottom.Y - ToolTipGap - tip.Y;
        var y = below && under - tip.Y >= -room.Y || above + tip.Y > room.Y ? under : above;
        toolTipNode.Rect.AnchoredPosition = new Vector2(Math.Clamp(top.X, tip.X - room.X, Math.Max(tip.X - room.X, room.X - tip.X)), y);

        Vector2 ToLocal(float screenY) => RectTransform.ScreenToLocal(new Vector2(explained.Center.X, screenY));
    }

    void PointAt(RingCursorInteractible? found)
    {
        if (found == target)
            return;
        Send<IPointerExitHandler>(target, static (handler, at) => handler.OnPointerExit(at));
        target = found;
        Send<IPointerEnterHandler>(target, static (handler, at) => handler.OnPointerEnter(at));
    }

    void DoInput()
    {
        sincePress += Time.RealDelta;
        if (sincePress < PressGuardSeconds)
            return;
        if (InputManager.UsingGamepad ? InputManager.GetButtonDown(InputActions.Submit) : InputManager.GetMouseButtonDown(0))
            Press();
        var isHeld = InputManager.UsingGamepad && InputManager.GetButton(InputActions.Submit);
        if (drag.IsDragging)
        {
            drag.UpdateDrag();
            if (!isHeld || InputManager.GetButtonDown(InputActions.Cancel))
                LetGo();
        }
        else if (pressed is null)
        {
            if (Button is not null && InputManager.GetButtonDown(InputActions.ShowDetails))
                Send<ISecondaryClickHandler>(target, static (handler, at) => handler.OnSecondaryClick(at));
        }
        else if (!isHeld)
        {
            var clicked = pressed == target && Button is not null ? target : null;
            LetGo();
            Send<IPointerClickHandler>(clicked, static (handler, at) => handler.OnPointerClick(at));
        }
        else if (pressed.Node.Get<IDragHandler>() is not null
            && (sincePress >= LiftSeconds || Vector2.Distance(ring.Rect.AnchoredPosition, pressPosition) > LiftDistance))
        {
            drag.BeginDrag(pressed);
        }
    }

    void Press()
    {
        press.SetTrigger(Pressed);
        (sincePress, pressPosition) = (0, ring.Rect.AnchoredPosition);
        if (pressed is not null || Button is null)
            return;
        pressed = target;
        Send<IPointerDownHandler>(pressed, static (handler, at) => handler.OnPointerDown(at));
    }

    void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, at) => handler.OnPointerUp(at));
        pressed = null;
        drag.EndDrag();
    }

    void Send<THandler>(RingCursorInteractible? to, Action<THandler, PointerEvent> call) where THandler : class =>
        UiEvents.Send(to.OrNull()?.Node, pointer, call);
}
