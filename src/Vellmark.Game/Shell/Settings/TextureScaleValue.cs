namespace Vellmark.Shell;

/// <summary>Notes how often a node's texture repeats.</summary>
public sealed class TextureScaleValue : Component
{
    public Vector2 Scale { get; init; }
}
