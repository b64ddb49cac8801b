/*
 * Sorts the current scene's renderers into lists, one per drawing pass, for one camera at a time.
 * Collect empties the lists, tests each renderer against the camera and, if there is one, the sun,
 * then Add picks a pass for what the camera sees. Shadow casting is decided separately, so a
 * renderer may be in several lists. The lists are reused and hold their content until the next
 * Collect or Clear.
 */
namespace Vellmark.Desktop.Rendering;

/// <summary>What the camera and the sun see of a scene, sorted into the passes that draw it.</summary>
sealed class DrawLists
{
    /// <summary>A fainter object no longer casts a shadow.</summary>
    const float ShadowOpacity = 0.5f;

    /// <summary>Near to far, so that few hidden pixels are shaded.</summary>
    public List<DrawItem> Opaque { get; } = [];

    public List<DrawItem> Highlighted { get; } = [];
    public List<DrawItem> Translucent { get; } = [];

    /// <summary>Solid things that are fading: only their front surface may show.</summary>
    public List<DrawItem> Faded { get; } = [];

    public List<DrawItem> Overlays { get; } = [];
    public List<DrawItem> ShadowCasters { get; } = [];
    public List<DrawItem> RoomShadowCasters { get; } = [];

    public void Clear()
    {
        foreach (var list in (ReadOnlySpan<List<DrawItem>>)
            [Opaque, Highlighted, Translucent, Faded, Overlays, ShadowCasters, RoomShadowCasters])
        {
            list.Clear();
        }
    }

    public void Collect(Camera camera, in Matrix4x4? sunProjection)
    {
        Clear();
        var (viewProjection, forward, settings) = (camera.ViewProjection, camera.Node.Forward, RenderSettings.Current);
        var renderers = RenderScene.Current.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var opacity = renderer.Tint.A * renderer.Material.Color.A;
            // A layer outside the camera's mask loses its sun shadow too: layer 3 needs bit 3, a
            // mask value of 8.
            if (opacity <= 0 || (camera.LayerMask >> renderer.Layer & 1) == 0)
                continue;
            var bounds = renderer.Bounds;
            var seen = renderer.Shadows != ShadowMode.ShadowsOnly && Camera.Sees(viewProjection, bounds);
            // Tested apart from the view, since something off screen can still throw its shadow
            // into the picture.
            var casts = renderer.Shadows != ShadowMode.Off && opacity > ShadowOpacity
                && sunProjection is { } sun && Camera.Sees(sun, bounds);
            if (!(seen || casts) || renderer.MeshFor(camera) is not { TriangleCount: > 0 } mesh)
                continue;

            // Measured along the view from the world's origin, not the camera; that shifts all
            // depths equally, so their order holds.
            var item = new DrawItem(renderer, mesh, Vector3.Dot(bounds.Center, forward),
                renderer.Material.WallFade && InFade(bounds, settings));
            if (casts)
                ShadowCasters.Add(item);
            if (seen)
                Add(item, opacity);
        }

        Opaque.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        Translucent.Sort(static (a, b) => BackToFront(a, b));
        Faded.Sort(static (a, b) => BackToFront(a, b));
        Overlays.Sort(static (a, b) => BackToFront(a, b));
    }

    /// <summary>
    /// Material order decides first; on a tie the swapped depths put the farther first, so 9 is
    /// drawn before 5.
    /// </summary>
    static int BackToFront(DrawItem a, DrawItem b) => (a.Material.Order, b.Depth).CompareTo((b.Material.Order, a.Depth));

    /// <summary>
    /// Measures to the box's nearest point on the ground plane, which is 0 when the fade's centre
    /// lies within it.
    /// </summary>
    static bool InFade(Bounds bounds, RenderSettings settings)
    {
        var center = settings.WallFadePosition.XZ();
        return Vector2.Distance(center, Vector2.Clamp(center, bounds.Min.XZ(), bounds.Max.XZ())) < settings.WallFadeDistance;
    }

    void Add(DrawItem item, float opacity)
    {
        // The first match wins: a highlighted renderer at opacity 0.7 goes to Faded, not
        // Highlighted.
        var list = !item.Material.DepthTest ? Overlays
            : item.Material.Blend != BlendMode.Opaque ? Translucent
            : opacity < 1 ? Faded
            : item.Renderer.Layer == RenderLayers.Highlighted ? Highlighted
            : Opaque;
        list.Add(item);
        if (item.Renderer is MeshRenderer { RoomShadow: not null } && opacity > ShadowOpacity)
            RoomShadowCasters.Add(item);
    }
}
