namespace Vellmark.SceneView;

/// <summary>Gives the renderer beside it a place of its own among the translucent surfaces.</summary>
public sealed class OverrideRenderQueue : Component
{
    const int Translucent = 3000;

    public int RenderQueue { get; init; } = Translucent;

    protected override void OnCreate()
    {
        if (Node.Get<Renderer>() is { } renderer)
            renderer.Material = renderer.Material with { Order = RenderQueue - Translucent };
    }
}
