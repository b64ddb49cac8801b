using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>The sun's depth map, fitted round what the camera sees. The scenery's share of it is kept from frame to frame.</summary>
sealed class ShadowPass(Gpu gpu, SurfacePainter painter)
{
    const float TallestReceiver = 4;
    const float Depth = 90;

    /// <summary>The map moves by this part of its width at a time, and is wider than the view by as much.</summary>
    const int Steps = 16;

    const float Slack = 1 + 1f / Steps;

    readonly RenderTarget map = new(gpu, TargetKind.ShadowDepth);
    readonly RenderTarget sceneryMap = new(gpu, TargetKind.ShadowDepth);
    (Matrix4x4, int, long) sceneryState;

    /// <summary>The sun's view of the ground in sight, and the width of one of its pixels in the world.</summary>
    public static (Matrix4x4 Projection, float Texel) Fit(Camera camera, SunLight sun, int resolution)
    {
        var rotation = sun.Node.Rotation;
        var toSunSpace = Quaternion.Conjugate(rotation);
        var middle = Vector3.Transform(camera.ScreenToGround(camera.PixelSize / 2), toSunSpace);
        var area = Bounds.Around(middle, Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            var corner = camera.ScreenToGround(camera.PixelSize * new Vector2(i & 1, i >> 1 & 1), (i >> 2) * TallestReceiver);
            area = area.Including(Vector3.Transform(corner, toSunSpace));
        }

        // Sizes and moves in coarse steps of whole pixels keep the edges from crawling, and the scenery's map in use.
        var reach = MathF.Max(RenderSettings.Current.ShadowDistance, camera.OrthographicSize * 3);
        var half = Vector2.Min(Vector2.Round(area.Extents.AsVector2() * Slack + new Vector2(0.513f)), new Vector2(reach));
        var step = half * 2 / Steps;
        var center = new Vector3(Vector2.Round(area.Center.AsVector2() / step) * step, MathF.Round(area.Center.Z / Steps) * Steps);
        var texel = MathF.Max(half.X, half.Y) * 2 / resolution;
        return (Camera.Orthographic(Vector3.Transform(center, rotation), rotation, half, -Depth, Depth), texel);
    }

    public void Draw(List<DrawItem> casters, int resolution)
    {
        var gl = gpu.Gl;
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.2f, 4);
        var state = (gpu.Frame.SunProjection, resolution, Fingerprint(casters));
        if (state != sceneryState)
        {
            sceneryState = state;
            sceneryMap.Bind(resolution, resolution);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            DrawCasters(casters, scenery: true);
        }
        map.CopyFrom(sceneryMap, resolution, resolution);
        DrawCasters(casters, scenery: false);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gpu.Bind(TextureSlot.ShadowMap, map.Texture);
    }

    /// <summary>A mesh that is modelled in place, as merged scenery is.</summary>
    static bool IsScenery(in DrawItem item) => item.Renderer is MeshRenderer { Bones.Count: 0, Matrix.IsIdentity: true };

    static long Fingerprint(List<DrawItem> casters)
    {
        var sum = 0L;
        foreach (var item in casters)
            sum += IsScenery(item) ? HashCode.Combine(item.Mesh, item.Mesh.Version) : 0;
        return sum;
    }

    void DrawCasters(List<DrawItem> casters, bool scenery)
    {
        foreach (var item in casters)
        {
            if (IsScenery(item) == scenery)
                painter.Fill(item, features: ShaderFeatures.FromSun);
        }
    }
}
