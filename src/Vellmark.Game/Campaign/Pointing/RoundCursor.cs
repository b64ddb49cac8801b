namespace Vellmark.Campaign;

/// <summary>The gamepad's stand-in for a mouse: the stick moves it, submit presses or lifts. Otherwise it follows the pointer.</summary>
public partial class RoundCursor : UiComponent
{
    const float RestingScale = 0.5f;
    const float DraggingScale = 0.25f;
    const float PressGuardSeconds = 0.1f;
    const float DragButtonDownMinTime = 0.5f;
    const float DragMinDistance = 11;
    const float ToolTipGap = Theme.Unit;

    /// <summary>Between the ring, drawn beside a button's words, and the words.</summary>
    const float RingGap = 4;

    public UIFocusGroup FocusGroup = null!;

    readonly GamepadDragDropManager gamepadDragDrop = new();
    readonly PointerEvent pointerData = new();
    RingCursorInteractible? cursorInteractible, pressed;

    /// <summary>The button the mouse rests on, pressable or not; the event system, not the ring, tells the button so.</summary>
    Button? underMouse;
    Vector2 buttonDownPosition;
    float timeSinceLastPress = 1;
    bool wasRunning;

    /// <summary>The text id that the tooltip shows now; null when it is to be written afresh.</summary>
    string? shownToolTipId;

    /// <summary>Design units a second at full stick.</summary>
    public float CursorSpeed { get; set; } = 1000;

    public bool ForceActive { get; set; }
    public bool ForceInactive { get; set; }
    public bool CanBeShown { get; set; } = true;

    /// <summary>Keeps the ring working while a lesson has the focus.</summary>
    public bool ForceVisible { get; set; }

    public bool IsDragging => gamepadDragDrop.IsDragging;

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
            shownToolTipId = null;
        }
    }

    /// <summary>How much of the tooltip shows, from 0 to 1, and where it stands in screen pixels.</summary>
    public (float Alpha, UiRect Rect) ToolTipShown => toolTip is null ? (0, default) : (toolTipNode.Alpha, toolTipNode.Rect.ScreenRect);

    Button? Button => PointedAt is { IsInteractable: true } button ? button : null;

    /// <summary>The button the stick put the ring on, whether it can be pressed now or not.</summary>
    Button? PointedAt => cursorInteractible.OrNull()?.Node.Get<Button>();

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
        KeepOffTheWords();
        DoInput();
    }

    /// <summary>
    /// Draws the ring just before the words of the button it points at, rather than over them, so that they can be read: with
    /// the gamepad and with the mouse, whose pointer it is on these screens. What it points at, and presses, stays where the
    /// stick or the mouse put it. A button that cannot be pressed at the moment keeps its words readable too. Its words may
    /// stand in more than one label of a row.
    /// </summary>
    void KeepOffTheWords()
    {
        var drawnAt = Vector2.Zero;
        if (!DragDropManager.IsDragging && (InputManager.UsingGamepad ? PointedAt : underMouse) is { } button)
        {
            var radius = Diameter * circle.LocalScale.X / 2;
            var (covers, before) = (false, float.MaxValue);
            foreach (var label in button.Node.GetAllInChildren<Label>())
            {
                if (!label.Node.IsShown || label.Text.Length == 0)
                    continue;
                var (min, max) = (ring.Rect.ScreenToLocal(label.RectTransform.ScreenRect.Min), ring.Rect.ScreenToLocal(label.RectTransform.ScreenRect.Max));
                var (left, right) = (MathF.Min(min.X, max.X), MathF.Max(min.X, max.X));
                var (bottom, top) = (MathF.Min(min.Y, max.Y), MathF.Max(min.Y, max.Y));
                if (bottom - radius >= 0 || 0 >= top + radius)
                    continue;
                before = MathF.Min(before, left);
                covers |= left - radius < 0 && 0 < right + radius;
            }
            if (covers)
                drawnAt = new Vector2(before - radius - RingGap, 0);
        }
        circle.Rect.AnchoredPosition = drawnAt;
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
        pointerData.Position = DragDropManager.MousePosition = ScreenPosition;
    }

    void CheckObjectsUnderCursor()
    {
        rim.BorderColor = ForceActive || !ForceInactive && Button is not null ? Theme.Accent : Theme.PaperColor;
        underMouse = null;
        if (ForceActive || ForceInactive)
            return;
        pointerData.Hit = EventSystem.Current.HitAt(pointerData.Position);
        var found = pointerData.Hit?.GetInParents<RingCursorInteractible>();
        if (!InputManager.UsingGamepad)
            underMouse = found?.Node.Get<Button>();
        ToolTipVisible = found is { ShowTooltip: true } && !DragDropManager.IsDragging
            && InputManager.CurrentDevice != InputDevices.TouchScreen;
        if (ToolTipVisible)
        {
            var id = found!.ToolTipId ?? toolTipId;
            if (id != shownToolTipId)
                toolTipText!.Text = LessonText.Localize(shownToolTipId = id);
            PlaceToolTip(found.RectTransform.ScreenRect, found.ToolTipBelow);
        }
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
        if (found == cursorInteractible)
            return;
        Send<IPointerExitHandler>(cursorInteractible, static (handler, at) => handler.OnPointerExit(at));
        cursorInteractible = found;
        Send<IPointerEnterHandler>(cursorInteractible, static (handler, at) => handler.OnPointerEnter(at));
    }

    void DoInput()
    {
        timeSinceLastPress += Time.RealDelta;
        if (timeSinceLastPress < PressGuardSeconds)
            return;
        if (InputManager.UsingGamepad ? InputManager.GetButtonDown(InputActions.Submit) : InputManager.GetMouseButtonDown(0))
            Press();
        var isHeld = InputManager.UsingGamepad && InputManager.GetButton(InputActions.Submit);
        if (gamepadDragDrop.IsDragging)
        {
            gamepadDragDrop.UpdateDrag();
            if (!isHeld || InputManager.GetButtonDown(InputActions.Cancel))
                LetGo();
        }
        else if (pressed is null)
        {
            if (Button is not null && InputManager.GetButtonDown(InputActions.ShowDetails))
                Send<ISecondaryClickHandler>(cursorInteractible, static (handler, at) => handler.OnSecondaryClick(at));
        }
        else if (!isHeld)
        {
            var clicked = pressed == cursorInteractible && Button is not null ? cursorInteractible : null;
            LetGo();
            Send<IPointerClickHandler>(clicked, static (handler, at) => handler.OnPointerClick(at));
        }
        // Whatever is held long enough or moved is lifted, a plain button too, which then takes no click at the release. The
        // hold is counted from the end of the guard, whose frames take no input.
        else if (timeSinceLastPress - PressGuardSeconds >= DragButtonDownMinTime
            || Vector2.Distance(ring.Rect.AnchoredPosition, buttonDownPosition) > DragMinDistance)
            gamepadDragDrop.BeginDrag(pressed);
    }

    void Press()
    {
        press.SetTrigger(Pressed);
        (timeSinceLastPress, buttonDownPosition) = (0, ring.Rect.AnchoredPosition);
        if (pressed is not null || Button is null)
            return;
        pressed = cursorInteractible;
        Send<IPointerDownHandler>(pressed, static (handler, at) => handler.OnPointerDown(at));
    }

    void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, at) => handler.OnPointerUp(at));
        pressed = null;
        gamepadDragDrop.EndDrag();
    }

    void Send<THandler>(RingCursorInteractible? to, Action<THandler, PointerEvent> call) where THandler : class =>
        UiEvents.Send(to.OrNull()?.Node, pointerData, call);
}
