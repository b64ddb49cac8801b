namespace Vellmark.Ui;

/// <summary>Clicks its button again and again, ever faster, while the pointer or a direction holds it.</summary>
public sealed class TurboButton : Component, IPointerDownHandler, IPointerUpHandler
{
    const float HeldThreshold = 0.25f;

    float currentDelay;
    float timeSinceLastActivation;
    bool pointerHeld;
    bool wasKeyBeingPressed;

    public float InitialDelay { get; set; } = 0.2f;
    public float MinDelay { get; set; } = 0.03f;
    public float Acceleration { get; set; } = 1;
    public ArrowKeys ActivationKey { get; set; }

    /// <summary>When set, the button repeats only while this node is selected.</summary>
    public Node? SelectableParent { get; set; }

    public bool KeyBeingPressed() => HeldThreshold < ActivationKey switch
    {
        ArrowKeys.Left => -InputManager.GetAxisRaw(InputActions.Horizontal),
        ArrowKeys.Right => InputManager.GetAxisRaw(InputActions.Horizontal),
        ArrowKeys.Up => InputManager.GetAxisRaw(InputActions.Vertical),
        ArrowKeys.Down => -InputManager.GetAxisRaw(InputActions.Vertical),
        _ => 0,
    };

    public void RaiseClick()
    {
        timeSinceLastActivation = 0;
        UiEvents.Click(Node);
    }

    /// <summary>Follows the activation direction; true in the frame it is first held.</summary>
    public bool UpdateInput()
    {
        var held = KeyBeingPressed();
        var pressed = held && !wasKeyBeingPressed;
        wasKeyBeingPressed = held;
        return pressed;
    }

    public void OnPointerDown(PointerEvent pointer) => (pointerHeld, timeSinceLastActivation, currentDelay) = (true, 0, InitialDelay);

    public void OnPointerUp(PointerEvent pointer) => pointerHeld = false;

    protected override void OnDisable() => pointerHeld = false;

    protected override void OnUpdate()
    {
        if (SelectableParent is not null && EventSystem.Current.Selected != SelectableParent)
            return;
        var keyPressed = UpdateInput();
        // A press of the direction starts the repeat over as a pointer press does: the delay has long shrunk to its least
        // while the button stood idle, and a tap would click three or four times.
        currentDelay = keyPressed ? InitialDelay : MathF.Max(MinDelay, currentDelay - Acceleration * InitialDelay * Time.RealDelta);
        timeSinceLastActivation += Time.RealDelta;
        if (keyPressed || (pointerHeld || wasKeyBeingPressed) && timeSinceLastActivation > currentDelay)
            RaiseClick();
    }
}
