/*
 * Asks for a code on four digit wheels. Build fills Digits, ShowsCode reads them back as one
 * number, and the base window uses that to enable and accept the confirm button. ClearDigits turns
 * the wheels to 0 each time the lock is shown.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A combination lock of digit wheels.</summary>
public sealed class MechanicalLockWindow() : LockWindow<MechanicalLockWindow>("MechanicalLock")
{
    /// <summary>From the units up.</summary>
    public CombinationItem[] Digits { get; } = new CombinationItem[DigitCount];

    protected override bool ShowsCode
    {
        get
        {
            var number = 0;
            // Digits[3] down to Digits[0] showing 0, 4, 2, 7 give 427, which matches a Code of
            // "427" or "0427"; a Code that is no number never matches.
            for (var i = Digits.Length - 1; i >= 0; i--)
                number = 10 * number + Digits[i].Value;
            return int.TryParse(Code, out var code) && code == number;
        }
    }

    protected override void ClearDigits() => Array.ForEach(Digits, static wheel => wheel.Value = 0);

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<MechanicalLockWindow>("CombinationTitle", window => Column(Theme.Padding,
            Row([.. Enumerable.Range(0, DigitCount).Reverse()
                .Select(i => CombinationItem.Create(out window.Digits[i], window).Named($"Wheel{i}"))])
                .Align(Anchor.Center),
            window.Choices()), width: 600)
        // Up and down roll the wheels, so they cannot also move the selection.
        .Set<UIGroupNavigation>(navigation => navigation.IsVertical = false)
        .Set<MechanicalLockWindow>(window =>
        {
            window.Node.Find("UiCancel")!.NoFocus();
            // Without focus the button cannot get Submit by itself, so the action is bound to it.
            window.Node.Find("LockOpen")!.NoFocus().OnAction(InputActions.Submit, window.OnYes);
        });
}
