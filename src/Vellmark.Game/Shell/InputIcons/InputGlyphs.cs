/*
 * Draws the picture of a keyboard key or gamepad button for InputIconsDatabase, which keeps each
 * result. Both Draw overloads first settle on a caption, from the Captions table or by shortening
 * the enum name, and pass it to Cap with a corner radius and rim colour. Cap paints the rim, then
 * the face inside it, then the caption, and widens the picture only for long captions.
 */
using SkiaSharp;

namespace Vellmark.Shell;

/// <summary>Draws key caps and gamepad buttons.</summary>
static class InputGlyphs
{
    const int Height = 96;
    const float Rim = 6;

    static readonly Dictionary<string, string> ShortNames = new()
    {
        ["Escape"] = "Esc",
        ["Backspace"] = "Back",
        ["LeftShift"] = "Shift",
        ["LeftControl"] = "Ctrl",
        ["LeftAlt"] = "Alt",
        ["Left"] = "←",
        ["Right"] = "→",
        ["Up"] = "↑",
        ["Down"] = "↓",
    };

    /// <summary>The captions on an Xbox, a PlayStation and a Nintendo pad.</summary>
    static readonly Dictionary<GamepadButton, string[]> Captions = new()
    {
        [GamepadButton.South] = ["A", "×", "B"],
        [GamepadButton.East] = ["B", "○", "A"],
        [GamepadButton.West] = ["X", "□", "Y"],
        [GamepadButton.North] = ["Y", "△", "X"],
        [GamepadButton.LeftShoulder] = ["LB", "L1", "L"],
        [GamepadButton.RightShoulder] = ["RB", "R1", "R"],
        [GamepadButton.LeftTrigger] = ["LT", "L2", "ZL"],
        [GamepadButton.RightTrigger] = ["RT", "R2", "ZR"],
        [GamepadButton.LeftStick] = ["LS", "L3", "LS"],
        [GamepadButton.RightStick] = ["RS", "R3", "RS"],
        [GamepadButton.Start] = ["Menu", "Options", "+"],
        [GamepadButton.Back] = ["View", "Share", "−"],
    };

    public static Sprite Draw(Key key) => Cap(Shorten(key.ToString().Replace("Digit", "")), radius: 16, Theme.Muted);

    public static Sprite Draw(GamepadButton button, InputDevices device)
    {
        // The index into the Captions arrays, whose order must therefore stay Xbox, PlayStation,
        // Nintendo; other devices get the first.
        var column = device switch { InputDevices.PlayStationController => 1, InputDevices.NintendoController => 2, _ => 0 };
        // A button outside the table falls back on its name: DPadUp would lose its prefix and
        // become ↑ through ShortNames.
        var caption = Captions.GetValueOrDefault(button)?[column] ?? Shorten(button.ToString()
            .Replace("DPad", "", StringComparison.OrdinalIgnoreCase));
        return Cap(caption, Height / 2f, button switch
        {
            GamepadButton.South => Theme.Success,
            GamepadButton.East => Theme.Danger,
            GamepadButton.West => Theme.Squad,
            GamepadButton.North => Theme.Accent,
            _ => Theme.Muted,
        });
    }

    static string Shorten(string name) => ShortNames.GetValueOrDefault(name, name);

    static Sprite Cap(string caption, float radius, Color rim)
    {
        using var font = FontFamily.Plain.Bold.CreateFont(caption.Length > 1 ? 44 : 54);
        var textWidth = font.MeasureText(caption, out var ink);
        // A longer caption gets 22 pixels on either side: a text 100 wide makes 144, while one
        // under 52 keeps the square.
        var width = caption.Length > 1 ? Math.Max(Height, (int)textWidth + 44) : Height;
        using var surface = SKSurface.Create(new SKImageInfo(width, Height));
        using var paint = new SKPaint { IsAntialias = true, Color = rim.ToSkia() };
        surface.Canvas.DrawRoundRect(0, 0, width, Height, radius, radius, paint);
        paint.Color = Theme.Ink.ToSkia();
        // Reducing the radius along with the sides keeps the rim 6 pixels thick round the corners.
        surface.Canvas.DrawRoundRect(Rim, Rim, width - 2 * Rim, Height - 2 * Rim, radius - Rim, radius - Rim, paint);
        paint.Color = Theme.PaperColor.ToSkia();
        // Longer captions share a baseline set by the cap height, so descenders do not shift them;
        // a lone symbol is centred on its own ink.
        var baseline = Height / 2f + (caption.Length > 1 ? font.Size * FontFamily.Plain.CapHeight / 2 : -ink.MidY);
        surface.Canvas.DrawText(caption, width / 2f, baseline, SKTextAlign.Center, font, paint);
        return Sprite.FromImage(caption, surface.Snapshot());
    }
}
