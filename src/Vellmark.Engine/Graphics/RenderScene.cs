/*
 * Holds a world's renderers, cameras, lights and outlines, with Add and Remove keeping each
 * renderer's ListIndex equal to its place in the list.
 */
namespace Vellmark.Engine.Graphics;

/// <summary>Everything of a world that is drawn or lights the picture. Components enter and leave by themselves.</summary>
public sealed class RenderScene
{
    static readonly WorldLocal<RenderScene> current = new(() => new RenderScene());

    readonly List<Renderer> renderers = [];

    public static RenderScene Current => current.Value;

    public IReadOnlyList<Renderer> Renderers => renderers;
    public List<Camera> Cameras { get; } = [];
    public List<SunLight> Suns { get; } = [];
    public List<PointLight> PointLights { get; } = [];
    public List<Outline> Outlines { get; } = [];

    internal void Add(Renderer renderer)
    {
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // The last renderer fills the gap, which spares a search and a shift but not the order:
        // removing index 1 of four moves index 3 to 1.
        var last = renderers[^1];
        renderers[last.ListIndex = renderer.ListIndex] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }
}
