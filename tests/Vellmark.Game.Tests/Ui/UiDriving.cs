namespace Vellmark.Tests.Ui;

/// <summary>Works the interface through a <see cref="Driver"/>, and lets it come to rest after each press.</summary>
public static class UiDriving
{
    const float SettleSeconds = 0.5f;

    /// <summary>The topmost shown node of that name.</summary>
    public static Node Shown(this World world, string name) =>
        world.Scene.Root.SelfAndDescendants(includeInactive: false).Last(node => node.Name == name && node.IsShown);

    /// <summary>Clicks where the control is drawn, whether or not something covers it.</summary>
    public static void Click(this World world, string name) => world.Do(driver => driver.Click(world.Shown(name).Rect.ScreenRect.Center));

    public static void Press(this World world, params GamepadButton[] buttons) =>
        Array.ForEach(buttons, button => world.Do(driver => driver.Press(button)));

    public static void Press(this World world, params Key[] keys) => Array.ForEach(keys, key => world.Do(driver => driver.Press(key)));

    static void Do(this World world, Action<Driver> input)
    {
        input(new Driver(world) { FrameSeconds = WorldStepping.FrameSeconds });
        world.StepSeconds(SettleSeconds);
    }
}
