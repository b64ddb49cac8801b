namespace Vellmark.Hud;

/// <summary>Runs the game at triple speed while it is held.</summary>
public sealed class SpeedUpButton : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    const float Speed = 3;

    public static Node Create() => Widgets.KeyedIconButton("FastForward", InputActions.SpeedUp, height: 80).NoFocus().Shadow(12)
        .With(new SpeedUpButton(), new CameraPanningDisableUI());

    public void OnPointerDown(PointerEvent pointer)
    {
        GameSpeedManager.Instance.SetGameSpeed(Speed);
        GameSpeedManager.Instance.LockSpeed();
    }

    // The pause menu that opened under the finger holds the speed at 0 until it closes, and then sets it back itself.
    public void OnPointerUp(PointerEvent pointer)
    {
        if (PauseMenu.IsVisible)
            return;
        GameSpeedManager.Instance.UnlockSpeed();
        GameSpeedManager.Instance.ResetGameSpeed();
    }
}
