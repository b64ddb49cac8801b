namespace Vellmark.Engine.Graphics;

/// <summary>Parts red from blue towards the corners, as a cheap lens does.</summary>
public sealed class AberrationEffect : PostEffect
{
    /// <summary>How far apart the colours are in the corners, in thousandths of the picture's width.</summary>
    public float Intensity { get; set; } = 2;
}
