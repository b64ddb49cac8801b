namespace Vellmark.Engine.Graphics;

/// <summary>The closing touch of contrast, a cool lift of the shadows and darkened corners.</summary>
public sealed class ColorGradingEffect : PostEffect
{
    /// <summary>Brightens or darkens the picture, in stops.</summary>
    public float PostExposure { get; set; }
}
