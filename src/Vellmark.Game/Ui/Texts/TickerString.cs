using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A one-line caption that, when too wide for its frame, scrolls to its end and then rolls over to its start.</summary>
public sealed class TickerString : UiComponent
{
    const float PauseSeconds = 1;
    const float FadeWidth = 24;
    const float FadeHeight = 6;

    Label running = null!;
    Label textTemp = null!;
    Node startFade = null!;
    Node endFade = null!;
    Node rollFades = null!;
    float elapsed;

    public float Speed { get; set; } = 80;

    /// <summary>When set, the frame is as wide as its caption, up to this.</summary>
    public float? MaxWidth { get; set; }

    /// <summary>The caption and the copy that rolls in after it.</summary>
    public Label[] Labels => [running, textTemp];

    /// <summary>A new caption does not restart the cycle.</summary>
    public string Text
    {
        get => running.Text;
        set
        {
            running.Text = textTemp.Text = value;
            if (MaxWidth is { } limit)
                Node.Width(Math.Clamp(running.PreferredWidth, 1, limit));
        }
    }

    /// <summary>The frame; it needs a width, a <see cref="MaxWidth"/> or a column to fill.</summary>
    /// <param name="background">What the text fades into where it is cut off; ink unless given.</param>
    public static Node Build(out TickerString ticker, TextStyle style, Color? background = null)
    {
        var solid = background ?? Theme.Ink;
        ticker = new TickerString();
        return Element("Ticker", ticker).Height(style.Size * style.LineHeight).Clipped().With(
            Label(out ticker.running, style).At(Anchor.Left).Floating(),
            Label(out ticker.textTemp, style).At(Anchor.Left).Floating().Hidden(),
            Fade(Anchor.Left, solid, solid.WithAlpha(0)).Ref(out ticker.startFade),
            Fade(Anchor.Right, solid.WithAlpha(0), solid).Ref(out ticker.endFade),
            Stack(
                Stack().Gradient(solid, solid.WithAlpha(0)).Across(Anchor.Top).Height(FadeHeight),
                Stack().Gradient(solid.WithAlpha(0), solid).Across(Anchor.Bottom).Height(FadeHeight))
                .Fill().Floating().Hidden().Ref(out ticker.rollFades));

        static Node Fade(Vector2 edge, Color left, Color right) =>
            Stack().Gradient(left, right, horizontal: true).Down(edge).Width(FadeWidth).Floating().Hidden();
    }

    /// <summary>What the text fades into where it is cut off, when that changes after the frame was built.</summary>
    public Color Background
    {
        set
        {
            foreach (var fade in rollFades.Children.Append(startFade).Append(endFade).Select(node => node.Require<Image>()))
                (fade.Color, fade.GradientTo) = fade.Color.A > 0 ? (value, value.WithAlpha(0)) : (value.WithAlpha(0), value);
        }
    }

    public void ResetToStart() => elapsed = 0;

    protected override void OnUpdate()
    {
        var (excess, height) = (running.PreferredWidth - RectTransform.Width, RectTransform.Height);
        var riseStarts = 2 * PauseSeconds + excess / Speed;
        elapsed = excess <= 0 || elapsed > riseStarts + height / Speed ? 0 : elapsed + Time.Delta;
        var x = excess <= 0 ? -excess * (int)running.Align / 2 : -Math.Clamp((elapsed - PauseSeconds) * Speed, 0, excess);
        var rise = excess <= 0 ? 0 : Math.Clamp((elapsed - riseStarts) * Speed, 0, height);
        running.RectTransform.AnchoredPosition = new Vector2(x, rise);
        textTemp.RectTransform.AnchoredPosition = new Vector2(0, rise - height);
        textTemp.Node.Active = rollFades.Active = rise > 0;
        (startFade.Active, endFade.Active) = (excess > 0 && x < 0 && rise == 0, excess > 0 && x > -excess);
    }
}
