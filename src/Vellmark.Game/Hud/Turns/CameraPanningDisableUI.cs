namespace Vellmark.Hud;

/// <summary>Keeps the map still while a finger that landed on this control is down.</summary>
public sealed class CameraPanningDisableUI : UiComponent, IPointerDownHandler
{
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => IsPressed = pointer.IsTouch;

    protected override void OnUpdate()
    {
        if (!IsPressed)
            return;
        IsPressed = RawInput.Current.Touches.Count > 0;
        Battle.InstanceOrNull?.CameraController.PanningWasDisabled = IsPressed;
    }
}
