/*
 * Takes a code from on-screen keys or the keyboard, both of which end in NumberClick and Erase.
 * These change Combination, whose setter redraws the display, and the base window compares it with
 * Code through ShowsCode to enable and accept the confirm button.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The keypad of an electronic lock. Leading zeros count.</summary>
public sealed class SecurityCodeWindow() : LockWindow<SecurityCodeWindow>("ElectronicLock")
{
    Label display = null!;

    /// <summary>
    /// The initial value goes straight to the backing field, so the setter does not touch the
    /// display before Build has made it.
    /// </summary>
    public string Combination
    {
        get;
        private set
        {
            field = value;
            display.Text = value.PadRight(DigitCount, '-');
            // ShowsCode is asked first, as a right code is also a full one. It reads the value
            // stored just above.
            display.Color = ShowsCode ? Theme.Success : value.Length == DigitCount ? Theme.Danger : Theme.Accent;
        }
    } = "";

    protected override bool ShowsCode => Combination == Code;

    public void NumberClick(char digit)
    {
        // Once four digits stand, more are ignored until one is erased.
        if (Combination.Length < DigitCount)
            Combination += digit;
    }

    /// <summary>
    /// On an empty entry the length stays at 0, which keeps the range valid.
    /// </summary>
    public void Erase() => Combination = Combination[..Math.Max(0, Combination.Length - 1)];

    /// <summary>
    /// Goes through the setter, so the display is redrawn against the new Code, which Show sets
    /// first.
    /// </summary>
    protected override void ClearDigits() => Combination = "";

    protected override void OnUpdate()
    {
        if (HasFocus)
            ReadKeyboard(RawInput.Current);
        // Comes after the keyboard, so the confirm button follows digits typed in this frame.
        base.OnUpdate();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<SecurityCodeWindow>("KeypadTitle", window => Column(Theme.Padding,
        Stack(Label(out window.display, Theme.Display.Centered with { Tracking = 0.3f }))
            .Height(136).Background(Color.Hex(0x080B11)).Border(Theme.Line),
        Grid(3, new Vector2(152, 80), 12,
        [
            .. "123456789".Select(window.DigitKey),
            IconButton("Trash", window.ClearDigits), window.DigitKey('0'), IconButton("ArrowLeft", window.Erase).Named(nameof(Erase)),
        ]),
        window.Choices()), width: 560);

    Node DigitKey(char digit) => Stack(Literal($"{digit}", Theme.Title)).Named($"Key{digit}").Clickable(() => NumberClick(digit));

    void ReadKeyboard(RawInput input)
    {
        foreach (var typed in input.Text)
        {
            if (char.IsAsciiDigit(typed))
                NumberClick(typed);
        }
        if (input.WasTyped(Key.Backspace))
            Erase();
        // Whoever types a code ends it with Enter, which would otherwise only press the key in focus.
        if (input.Keys.WasPressed(Key.Enter) || input.Keys.WasPressed(Key.KeypadEnter))
            OnYes();
    }
}
