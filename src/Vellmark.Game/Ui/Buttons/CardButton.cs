/*
 * Blends a card's overlay colour and scale towards the look of its selection state. OnLateUpdate
 * notices a change of State, keeps the present look as the starting point and runs progress from 0
 * to 1 over BlendTime seconds. Without an Overlay neither colour nor scale changes.
 */
namespace Vellmark.Ui;

/// <summary>A button drawn as a card, which grows and lightens when highlighted and darkens when disabled.</summary>
public class CardButton : Button
{
    public Image? Overlay;

    Color initialColor;
    float initialScale;
    SelectionState cState;
    float progress = 1;

    public float BlendTime { get; set; } = 0.2f;
    public float HighlightedScale { get; set; } = 1.1f;
    public float HighlightedOverlay { get; set; } = 0.2f;
    public float DisabledOverlay { get; set; } = 0.4f;

    bool Transitioning => progress < 1;

    protected override void OnLateUpdate()
    {
        if (Overlay is null || State == cState && !Transitioning)
            return;
        // Starting from the look of the moment lets a change in mid-blend carry on without a jump.
        if (State != cState)
            (cState, progress, initialColor, initialScale) = (State, 0, Overlay.Color, Node.LocalScale.X);
        progress += Time.Delta / BlendTime;
        var (targetColor, targetScale) = cState switch
        {
            SelectionState.Normal => (Color.White.WithAlpha(0), 1),
            SelectionState.Disabled => (Color.Black.WithAlpha(DisabledOverlay), 1),
            _ => (Color.White.WithAlpha(HighlightedOverlay), HighlightedScale),
        };
        Overlay.Color = Color.Lerp(initialColor, targetColor, progress);
        Overlay.Node.Active = Overlay.Alpha > 0;
        Node.LocalScale = new Vector3(Mathf.Lerp(initialScale, targetScale, progress));
    }
}
