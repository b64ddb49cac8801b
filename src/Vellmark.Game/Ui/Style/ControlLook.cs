namespace Vellmark.Ui;

/// <summary>Shows a control's hover, focus, press and disabled states on its panel and caption.</summary>
/// <remarks>
/// The control that Enter or A would press also wears a white ring around it, or an ink one on paper: a highlight alone
/// can look weaker than an amber control at rest beside it.
/// </remarks>
public sealed class ControlLook : UiComponent
{
    const float BlendSeconds = 0.08f;
    const float PressedShade = 0.75f;
    const float DisabledAlpha = 0.4f;
    public const float RingGap = 5;
    public const float RingWidth = 5;

    /// <summary>How far the ring reaches beyond the panel: no further than the margin a list leaves round a row it scrolls to.</summary>
    public const float RingReach = RingGap + RingWidth;

    public Selectable Control = null!;
    public Image Panel = null!;

    /// <summary>The focus ring, just outside the panel.</summary>
    public Image? Ring;

    /// <summary>The caption and icons that take the style's content colour.</summary>
    public Graphic[] Content = [];

    float highlight;
    Color ringColor = Color.White;

    public ButtonStyle Style { get; set; } = ButtonStyle.Normal;

    protected override void OnEnable()
    {
        ringColor = Node.GetInParents<PaperGround>() is null ? Color.White : Theme.Ink;
        Show(step: 1);
    }

    protected override void OnLateUpdate() => Show(Time.RealDelta / BlendSeconds);

    void Show(float step)
    {
        var state = Control.State;
        highlight = Mathf.MoveTowards(highlight, state is SelectionState.Highlighted or SelectionState.Pressed ? 1 : 0, step);
        var isDisabled = state == SelectionState.Disabled;
        var style = isDisabled && Style == ButtonStyle.Primary ? ButtonStyle.Normal : Style;
        var fade = Color.White.WithAlpha(isDisabled ? DisabledAlpha : 1);

        // The panel darkens rather than fades, so that a caption over the map keeps its ground.
        Panel.Color = Color.Lerp(style.Fill, style.HighlightFill, highlight)
            .Shade(isDisabled || state == SelectionState.Pressed ? PressedShade : 1);
        Panel.BorderColor = Color.Lerp(style.Border, style.HighlightBorder, highlight) * fade;
        Panel.BorderWidth = 2 + highlight;
        foreach (var graphic in Content)
            graphic.Color = Color.Lerp(style.Content, style.HighlightContent, highlight) * fade;
        if (Ring is not null)
            (Ring.BorderColor, Ring.Radius) = (ringColor.WithAlpha(Control.IsSelected && !isDisabled ? 1 : 0), Panel.Radius + RingGap);
    }
}
