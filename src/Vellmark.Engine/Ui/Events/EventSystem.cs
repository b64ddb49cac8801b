namespace Vellmark.Engine.Ui;

/// <summary>Holds the selection and sends the interface its input, once a frame before the updates.</summary>
public sealed partial class EventSystem
{
    const float MoveDeadZone = 0.5f;
    const float FirstRepeatSeconds = 0.4f;
    const float RepeatSeconds = 0.11f;

    MoveDirection? heldDirection;
    float untilRepeat;

    public static EventSystem Current => UiSystem.Current.Events;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Switched off, no input reaches the interface.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where the game's own bindings for move, submit and cancel come from.</summary>
    public Func<NavigationInput>? Navigation { get; set; }

    /// <summary>The node that keys and gamepad act on. A change asked for during a change is ignored.</summary>
    public Node? Selected
    {
        get => field.IsAlive() ? field : null;
        set
        {
            if (IsChangingSelection || field == value)
                return;
            IsChangingSelection = true;
            UiEvents.Send<IDeselectHandler>(field, static handler => handler.OnDeselect());
            field = value;
            UiEvents.Send<ISelectHandler>(value, static handler => handler.OnSelect());
            IsChangingSelection = false;
        }
    }

    public bool IsChangingSelection { get; private set; }

    /// <summary>The submit of this frame has pressed the selected button, so a shortcut should not press another.</summary>
    public bool SubmitWasTaken { get; private set; }

    /// <summary>The topmost node that catches the pointer at a screen point, or null where the scene shows through.</summary>
    public Node? HitAt(Vector2 point) => UiSystem.Current.TopmostHit(point);

    public bool IsOverUi(Vector2 point) => HitAt(point) is not null;

    internal void Process()
    {
        ProcessPointer();
        if (Enabled && Navigation is not null && Selected?.Get<TextField>() is null)
            Navigate(Navigation());
    }

    void Navigate(NavigationInput input)
    {
        MoveDirection? direction = input.Move.Length() < MoveDeadZone ? null
            : MathF.Abs(input.Move.X) > MathF.Abs(input.Move.Y) ? input.Move.X > 0 ? MoveDirection.Right : MoveDirection.Left
            : input.Move.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
        untilRepeat -= Time.RealDelta;
        if (direction is { } move && (direction != heldDirection || untilRepeat <= 0))
        {
            untilRepeat = direction == heldDirection ? RepeatSeconds : FirstRepeatSeconds;
            UiEvents.Send<IMoveHandler, MoveDirection>(Selected, move, static (handler, way) => handler.OnMove(way));
        }
        heldDirection = direction;
        SubmitWasTaken = input.Submit && Selected?.Get<Button>() is { IsInteractable: true };
        if (input.Submit)
            UiEvents.Send<ISubmitHandler>(Selected, static handler => handler.OnSubmit());
        if (input.Cancel)
            UiEvents.Send<ICancelHandler>(Selected, static handler => handler.OnCancel());
    }
}
