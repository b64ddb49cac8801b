namespace Vellmark.Tests.Ui;

/// <summary>Works the interface through the raw devices, as a player does.</summary>
public static class UiDriving
{
    const float SettleSeconds = 0.5f;

    /// <summary>The topmost shown node of that name.</summary>
    public static Node Shown(this World world, string name) =>
        world.Scene.Root.SelfAndDescendants(includeInactive: false).Last(node => node.Name == name && node.IsShown);

    public static void Click(this World world, string name)
    {
        RawInput.Current.MoveMouse(world.Shown(name).Rect.ScreenRect.Center);
        RawInput.Current.SetMouseButton(MouseButton.Left, true);
        RawInput.Current.SetMouseButton(MouseButton.Left, false);
        world.StepSeconds(SettleSeconds);
    }

    /// <summary>On the gamepad with id 1.</summary>
    public static void Press(this World world, params GamepadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            RawInput.Current.SetGamepadButton(1, button, true);
            RawInput.Current.SetGamepadButton(1, button, false);
            world.StepSeconds(SettleSeconds);
        }
    }

    public static void Press(this World world, params Key[] keys)
    {
        foreach (var key in keys)
        {
            RawInput.Current.SetKey(key, true);
            RawInput.Current.SetKey(key, false);
            world.StepSeconds(SettleSeconds);
        }
    }
}
