namespace Vellmark.UnitView;

/// <summary>Shows figures as pale silhouettes through whatever stands in front of them.</summary>
public sealed class ObjectHighlightEffect : Component
{
    public required Camera GameCamera { get; init; }
    public Color DefaultColor { get; set; } = Color.White.WithAlpha(0.25f);

    public Color HighlightColor
    {
        get => GameCamera.HighlightColor;
        set => GameCamera.HighlightColor = value;
    }

    protected override void OnCreate() => HighlightColor = DefaultColor;
}
