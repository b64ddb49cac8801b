namespace Vellmark.Ui;

/// <summary>A button drawn as a card, which grows and lightens when highlighted and darkens when disabled.</summary>
public class CardButton : Button
{
    public Image? Overlay;

    (Color Color, float Scale) from;
    SelectionState shown;
    float progress = 1;

    public float BlendTime { get; set; } = 0.2f;
    public float HighlightedScale { get; set; } = 1.1f;
    public float HighlightedOverlay { get; set; } = 0.2f;
    public float DisabledOverlay { get; set; } = 0.4f;

    protected override void OnLateUpdate()
    {
        if (Overlay is null || State == shown && progress >= 1)
            return;
        if (State != shown)
            (shown, progress, from) = (State, 0, (Overlay.Color, Node.LocalScale.X));
        progress += Time.Delta / BlendTime;
        var (color, scale) = shown switch
        {
            SelectionState.Normal => (Color.White.WithAlpha(0), 1),
            SelectionState.Disabled => (Color.Black.WithAlpha(DisabledOverlay), 1),
            _ => (Color.White.WithAlpha(HighlightedOverlay), HighlightedScale),
        };
        Overlay.Color = Color.Lerp(from.Color, color, progress);
        Overlay.Node.Active = Overlay.Alpha > 0;
        Node.LocalScale = new Vector3(Mathf.Lerp(from.Scale, scale, progress));
    }
}
