using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>The sun's depth map, fitted round what the camera sees.</summary>
sealed class ShadowPass(Gpu gpu, SurfacePainter painter)
{
    const float TallestReceiver = 4;
    const float Depth = 90;

    readonly RenderTarget map = new(gpu, TargetKind.ShadowDepth);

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

        // Sizes in whole units and moves in whole pixels keep the edges from crawling as the camera pans.
        var reach = MathF.Max(RenderSettings.Current.ShadowDistance, camera.OrthographicSize * 3);
        var half = Vector2.Min(Vector2.Round(area.Extents.AsVector2() + new Vector2(1.013f)), new Vector2(reach));
        var texel = half * 2 / resolution;
        var center = new Vector3(Vector2.Round(area.Center.AsVector2() / texel) * texel, area.Center.Z);
        return (Camera.Orthographic(Vector3.Transform(center, rotation), rotation, half, -Depth, Depth), MathF.Max(texel.X, texel.Y));
    }

    public void Draw(List<DrawItem> casters, int resolution)
    {
        var gl = gpu.Gl;
        map.Bind(resolution, resolution);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.2f, 4);
        foreach (var item in casters)
            painter.Fill(item, features: ShaderFeatures.FromSun);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gpu.Bind(TextureSlot.ShadowMap, map.Texture);
    }
}
