/*
 * Turns a held press into an activation by filling an overlay. The pointer handlers only set
 * holding, through OnButtonDown and OnButtonUp; OnUpdate fills or drains the overlay accordingly
 * and calls OnActivated once it is full. Unless ResetFillAfterActivation is set, the button then
 * stays full and idle until ResetFill, which also runs on enabling.
 */
namespace Vellmark.Ui;

/// <summary>Hold to confirm: fires when its overlay has filled. With mouse and keyboard a press is enough.</summary>
public sealed class FillButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Image FillOverlay = null!;

    bool holding;
    bool wasHolding;
    bool activated;

    public float FillSpeed { get; set; } = 1;
    public bool ResetFillAfterActivation { get; set; }
    public Action? OnActivated { get; set; }

    public void ResetFill() => (FillOverlay.FillAmount, activated, holding, wasHolding) = (0, false, false, false);

    public void OnButtonDown() => holding = true;

    public void OnButtonUp() => holding = false;

    public void OnPointerDown(PointerEvent pointer) => OnButtonDown();

    public void OnPointerUp(PointerEvent pointer) => OnButtonUp();

    protected override void OnEnable() => ResetFill();

    protected override void OnUpdate()
    {
        if (activated || Node.Get<Button>() is { IsInteractable: false })
            return;
        // With mouse and keyboard the step is the whole fill; otherwise a FillSpeed of 1 needs
        // about one second of holding.
        var step = holding && InputManager.CurrentDevice == InputDevices.MouseAndKeyboard ? 1 : FillSpeed * Time.Delta;
        FillOverlay.FillAmount += holding ? step : -step;
        if (holding && !wasHolding)
            UiSounds.Play("Select");
        wasHolding = holding;
        if (FillOverlay.FillAmount < 1)
            return;

        // Settled first, so that the callback can still empty the button.
        (activated, FillOverlay.FillAmount) = ResetFillAfterActivation ? (false, 0) : (true, 1);
        UiSounds.Play("Click");
        OnActivated?.Invoke();
    }
}
