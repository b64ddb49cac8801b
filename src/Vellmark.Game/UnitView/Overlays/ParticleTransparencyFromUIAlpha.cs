namespace Vellmark.UnitView;

/// <summary>Fades the effect on its node with a part of the interface.</summary>
public sealed class ParticleTransparencyFromUIAlpha : Component
{
    Renderer effect = null!;
    Color initialColor;

    public CanvasGroup? CanvasGroup { get; init; }
    public Image? Image { get; init; }

    /// <summary>Takes the image's colour too.</summary>
    public bool GetColor { get; init; }

    protected override void OnCreate() => initialColor = (effect = Node.Require<Renderer>()).Tint;

    protected override void OnUpdate()
    {
        var color = GetColor && Image is not null ? Image.Color : initialColor;
        effect.Tint = color.WithAlpha(color.A * (CanvasGroup?.Alpha ?? 1) * (Image?.Color.A ?? 1));
    }
}
