namespace Vellmark.Engine.Graphics;

/// <summary>The values of <see cref="Renderer.Layer"/> that mean something to the renderer.</summary>
public static class RenderLayers
{
    public const int Default = 0;

    /// <summary>Shows as a silhouette in <see cref="Camera.HighlightColor"/> wherever something hides it.</summary>
    public const int Highlighted = 1;
}
