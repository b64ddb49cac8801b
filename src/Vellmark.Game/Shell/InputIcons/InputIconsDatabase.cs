namespace Vellmark.Shell;

/// <summary>The picture of each action on each device. They are drawn from the bindings, so the two cannot disagree.</summary>
public static class InputIconsDatabase
{
    static readonly WorldLocal<Dictionary<(InputDevices, InputControl), Sprite>> drawn = new(() => []);

    /// <summary>Null where the device has no control for the action.</summary>
    public static Sprite? GetIcon(InputActions action, InputDevices device) => device switch
    {
        InputDevices.TouchScreen => null,
        InputDevices.MouseAndKeyboard => InputBindings.KeyOf(action) is { } key ? Cached(device, key, () => InputGlyphs.Draw(key)) : null,
        _ => InputBindings.GamepadButtonOf(action) is { } button ? Cached(device, button, () => InputGlyphs.Draw(button, device)) : null,
    };

    static Sprite Cached(InputDevices device, InputControl control, Func<Sprite> draw) =>
        drawn.Value.TryGetValue((device, control), out var sprite) ? sprite : drawn.Value[(device, control)] = draw();
}
