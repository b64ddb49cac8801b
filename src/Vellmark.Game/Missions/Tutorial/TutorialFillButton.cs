/*
 * Turns a held press into a callback. The press and release handlers only set a flag; the update
 * fills or drains the overlay by it and calls back once the overlay is full.
 */
namespace Vellmark.Missions;

/// <summary>Hold to confirm. Unlike a <see cref="FillButton"/>, it fires in every frame in which the mouse holds it.</summary>
public sealed class TutorialFillButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Image FillOverlay = null!;

    bool holding, activated;

    public float FillSpeed { get; set; } = 1;
    public Action? OnActivated { get; set; }

    public void OnButtonDown()
    {
        holding = true;
        UiSounds.Play("Select");
    }

    public void OnButtonUp() => holding = false;

    public void OnPointerDown(PointerEvent pointer) => OnButtonDown();

    public void OnPointerUp(PointerEvent pointer) => OnButtonUp();

    protected override void OnEnable() => (FillOverlay.FillAmount, holding, activated) = (0, false, false);

    protected override void OnUpdate()
    {
        var isMouse = InputManager.CurrentDevice == InputDevices.MouseAndKeyboard;
        // Off the mouse, one activation is final until OnEnable clears the flag.
        if (activated && !isMouse)
            return;
        // The mouse moves a whole unit a frame, so one held frame fills it; otherwise a FillSpeed
        // of 2 takes half a second.
        FillOverlay.FillAmount += (holding ? 1 : -1) * (isMouse ? 1 : FillSpeed * Time.Delta);
        if (FillOverlay.FillAmount < 1)
            return;
        activated = true;
        OnActivated?.Invoke();
        UiSounds.Play("Click");
    }
}
