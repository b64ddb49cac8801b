namespace Vellmark.SceneView;

/// <summary>Slides a picture of fog across the screen, for an animation to drive.</summary>
public sealed class FogOffset : Component
{
    public required Graphic Image { get; init; }

    /// <summary>In widths of the picture. It wraps, so the picture should repeat twice across.</summary>
    public float Offset { get; set; }

    protected override void OnLateUpdate() =>
        Image.RectTransform.AnchoredPosition =
            Image.RectTransform.AnchoredPosition with { X = -Mathf.Repeat(Offset, 0.5f) * Image.RectTransform.Size.X };
}
