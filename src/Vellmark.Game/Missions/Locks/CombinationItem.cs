/*
 * Builds and runs one wheel that shows a digit from 0 to 9. The arrow buttons and, on the selected
 * wheel, the vertical axis all lead to Turn, which changes Value at once and then starts a roll
 * that only slides the two labels. Whoever reads Value during a roll therefore gets the new digit
 * already.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>One digit wheel of a combination lock.</summary>
public sealed class CombinationItem(BaseWindow window) : ListUIItem
{
    const float RollSeconds = 0.16f;
    const float FaceHeight = 136;
    const float AxisThreshold = 0.5f;

    Label digit = null!, leavingDigit = null!;
    TaskHandle? roll;

    public int Value
    {
        get;
        set
        {
            (field, digit.Text) = (value, $"{value}");
            Place(0, 0);
        }
    }

    /// <summary>A roll is playing; input waits for it.</summary>
    bool DoingAnimation => roll is { IsDone: false };

    /// <summary>
    /// With a gamepad only the selected wheel turns; otherwise the arrows of any wheel work.
    /// </summary>
    public bool CanAcceptInput => !DoingAnimation && (IsSelected || !InputManager.UsingGamepad);

    public static Node Create(out CombinationItem wheel, BaseWindow window)
    {
        wheel = new CombinationItem(window);
        var style = Theme.Display.Centered.In(Theme.Ink);
        return Column(Theme.Unit,
                IconButton("ArrowUp", wheel.UpPressed, style: ButtonStyle.Quiet).Width(96).NoFocus(),
                Stack(Label(out wheel.digit, style).Floating(), Label(out wheel.leavingDigit, style).Floating())
                    .Size(96, FaceHeight).Gradient(Theme.PaperColor, Color.Hex(0xB9A988), Theme.Radius).Clipped(),
                IconButton("ArrowDown", wheel.DownPressed, style: ButtonStyle.Quiet).Width(96).NoFocus())
            .Pad(Theme.Unit).Clickable().With(wheel);
    }

    public void UpPressed() => Turn(1);

    public void DownPressed() => Turn(-1);

    protected override void OnUpdate()
    {
        // A held axis keeps turning the wheel, one digit per roll, as Turn refuses input while a
        // roll plays.
        var axis = InputManager.GetAxisRaw(InputActions.Vertical);
        if (IsSelected && window.HasFocus && MathF.Abs(axis) > AxisThreshold)
            Turn(MathF.Sign(axis));
    }

    void Turn(int step)
    {
        if (!CanAcceptInput)
            return;
        // Must come before Value is set, which overwrites the digit's text.
        leavingDigit.Text = digit.Text;
        // Adding 10 keeps the remainder from going negative: 0 down gives 9 % 10 = 9, and 9 up
        // gives 20 % 10 = 0.
        Value = (Value + step + 10) % 10;
        UiSounds.Play("MechanicalLock_ChoosingNumber");
        roll = StartTask(Roll(step));
    }

    IEnumerable<Wait> Roll(int step)
    {
        yield return Wait.For(Tween.OverRealTime(RollSeconds, t => Place(t - 1, step)));
        Place(0, 0);
    }

    /// <summary>
    /// For step 1, offset -1 puts the new digit at -136 and the old at 0; offset 0 puts them at 0
    /// and 136. Step 0 is rest, with the old digit hidden.
    /// </summary>
    void Place(float offset, int step)
    {
        digit.RectTransform.AnchoredPosition = new Vector2(0, offset * step * FaceHeight);
        leavingDigit.RectTransform.AnchoredPosition = new Vector2(0, (offset + 1) * step * FaceHeight);
        leavingDigit.Node.Active = step != 0;
    }
}
