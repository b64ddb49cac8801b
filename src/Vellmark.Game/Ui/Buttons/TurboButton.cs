namespace Vellmark.Ui;

/// <summary>Clicks its button again and again, ever faster, while the pointer or a direction holds it.</summary>
public sealed class TurboButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    const float HeldThreshold = 0.25f;

    float currentDelay;
    float timeSinceLastActivation;
    bool isPressing;
    bool wasKeyBeingPressed;

    public Button? Button { get => field ??= Node.Get<Button>(); set; }
    public float InitialDelay { get; set; } = 0.2f;
    public float MinDelay { get; set; } = 0.03f;
    public float Acceleration { get; set; } = 1;
    public ArrowKeys ActivationKey { get; set; }

    /// <summary>When set, the button repeats only while this node is selected.</summary>
    public Node? SelectableParent { get; set; }

    /// <summary>The direction passed its threshold this frame.</summary>
    public bool KeyPressed()
    {
        var step = InputManager.GetAxis2DDown();
        return ActivationKey switch
        {
            ArrowKeys.Left => step.X < -HeldThreshold,
            ArrowKeys.Right => step.X > HeldThreshold,
            ArrowKeys.Up => step.Y > HeldThreshold,
            ArrowKeys.Down => step.Y < -HeldThreshold,
            _ => false,
        };
    }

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
        if (Button is { IsInteractable: false })
            return;
        UiEvents.Click(Node);
        timeSinceLastActivation = 0;
    }

    /// <summary>Clicks on a press of the direction and starts the repeat from the frame after it.</summary>
    public void UpdateInput()
    {
        if (KeyPressed())
        {
            // A press of the direction starts the delay over as a pointer press does: it has long shrunk to its least
            // while the button stood idle, and a tap would otherwise click three or four times.
            currentDelay = InitialDelay;
            RaiseClick();
        }
        var held = KeyBeingPressed();
        if (wasKeyBeingPressed && !held)
            isPressing = false;
        else if (wasKeyBeingPressed && !isPressing)
            (isPressing, timeSinceLastActivation) = (true, 0);
        wasKeyBeingPressed = held;
    }

    public void OnPointerDown(PointerEvent pointer) => (isPressing, timeSinceLastActivation, currentDelay) = (true, 0, InitialDelay);

    public void OnPointerUp(PointerEvent pointer) => isPressing = false;

    public void OnPointerClick(PointerEvent pointer) => timeSinceLastActivation = 0;

    protected override void OnDisable() => isPressing = wasKeyBeingPressed = false;

    protected override void OnUpdate()
    {
        if (SelectableParent is not null && EventSystem.Current.Selected != SelectableParent)
            return;
        currentDelay = Math.Clamp(currentDelay - Acceleration * InitialDelay * Time.RealDelta, MinDelay, InitialDelay);
        UpdateInput();
        if (!isPressing)
            return;
        timeSinceLastActivation += Time.RealDelta;
        if (timeSinceLastActivation > currentDelay)
            RaiseClick();
    }
}
