namespace Vellmark.Desktop.Rendering;

/// <summary>A renderer as it is drawn in this frame; <paramref name="Depth"/> grows away from the camera.</summary>
readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, float Depth = 0, bool InWallFade = false)
{
    public Material Material => Renderer.Material;
    public Color Color => Material.Color * Renderer.Tint;
}
