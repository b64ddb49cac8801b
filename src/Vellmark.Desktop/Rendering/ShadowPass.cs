using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>
/// The sun's depth map, fitted round what the camera sees. The share of it cast by what stands still is kept from frame to frame.
/// </summary>
sealed class ShadowPass(Gpu gpu, SurfacePainter painter)
{
    const float TallestReceiver = 4;
    const float Depth = 90;

    /// <summary>The map moves by this part of its width at a time, and is wider than the view by as much.</summary>
    const int Steps = 16;

    const float Slack = 1 + 1f / Steps;

    /// <summary>How far past its box in the world a moving caster's shadow is given room, for flesh that strays from the bones.</summary>
    const float CasterMargin = 0.5f;

    /// <summary>How many frames something must keep its place before its shadow is kept with the scenery's.</summary>
    const int SettleFrames = 30;

    readonly RenderTarget map = new(gpu, TargetKind.ShadowDepth);
    RenderTarget sceneryMap = new(gpu, TargetKind.ShadowDepth);
    RenderTarget spareSceneryMap = new(gpu, TargetKind.ShadowDepth);

    readonly List<PixelRectangle> moved = [];
    readonly List<PixelRectangle> moving = [];
    readonly List<(PixelRectangle, DrawItem)> movers = [];
    (Matrix4x4 Projection, int Resolution, long Fingerprint) sceneryState;

    /// <summary>What the scenery's map holds the shadows of.</summary>
    HashSet<Renderer> drawnScenery = [], keptScenery = [];

    /// <summary>Where each caster without joints stood and in what shape, and for how many frames; this frame's and the last's.</summary>
    Dictionary<Renderer, Place> places = [], lastPlaces = [];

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
        gpu.Pass = TrianglePass.Shadows;
        Settle(casters);
        var state = (Projection: gpu.Frame.SunProjection, Resolution: resolution, Fingerprint: Fingerprint(casters));
        if (state != sceneryState)
        {
            if (!(resolution == sceneryState.Resolution && Shift(sceneryState.Projection, state.Projection, resolution) is { } shift
                && Scroll(casters, sceneryState.Projection, shift, resolution)))
            {
                Redraw(casters, resolution);
            }
            sceneryState = state;
            map.CopyFrom(sceneryMap, resolution, resolution);
        }
        else
        {
            // The scenery's map is whole where nothing moved, so only what the moving casters covered is taken again.
            foreach (var area in moved)
                map.CopyRectangleFrom(sceneryMap, area);
        }
        map.Bind(resolution, resolution);
        DrawMovers(casters, resolution);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gpu.Pass = TrianglePass.Other;
        gpu.Bind(TextureSlot.ShadowMap, map.Texture);
    }

    void Redraw(List<DrawItem> casters, int resolution)
    {
        // The spare map is sized with the kept one, so that the first pan finds it ready rather than taking memory then.
        spareSceneryMap.Bind(resolution, resolution);
        sceneryMap.Bind(resolution, resolution);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        drawnScenery.Clear();
        foreach (var item in casters)
        {
            if (!IsScenery(item))
                continue;
            painter.Fill(item, features: ShaderFeatures.FromSun);
            drawnScenery.Add(item.Renderer);
        }
    }

    /// <summary>
    /// Takes the scenery's map along when the view has moved it by whole pixels and nothing else has changed: what both maps
    /// cover is copied, and only the strips that come into it are drawn.
    /// </summary>
    bool Scroll(List<DrawItem> casters, in Matrix4x4 before, (int X, int Y) shift, int resolution)
    {
        // Anything of the scenery that is new to the map must have lain outside the old one, and anything gone from it must
        // lie outside the new one; else it has come, gone or changed in sight, and the map is drawn whole.
        var now = gpu.Frame.SunProjection;
        keptScenery.Clear();
        foreach (var item in casters)
        {
            if (!IsScenery(item))
                continue;
            if (!drawnScenery.Contains(item.Renderer) && Camera.Sees(before, item.Renderer.Bounds))
                return Forget(keptScenery);
            keptScenery.Add(item.Renderer);
        }
        foreach (var renderer in drawnScenery)
        {
            if (!keptScenery.Contains(renderer) && Camera.Sees(now, renderer.Bounds))
                return Forget(keptScenery);
        }
        // The set left over is only a list to fill next time, and must not keep a level's things alive after it is gone.
        (drawnScenery, keptScenery) = (keptScenery, drawnScenery);
        keptScenery.Clear();

        var kept = new PixelRectangle(Math.Max(0, shift.X), Math.Max(0, shift.Y),
            Math.Min(resolution, resolution + shift.X), Math.Min(resolution, resolution + shift.Y));
        spareSceneryMap.CopyShiftedFrom(sceneryMap, shift.X, shift.Y);
        (sceneryMap, spareSceneryMap) = (spareSceneryMap, sceneryMap);
        var gl = gpu.Gl;
        gl.Enable(EnableCap.ScissorTest);
        foreach (var strip in (ReadOnlySpan<PixelRectangle>)[
            new(0, 0, kept.Left, resolution), new(kept.Right, 0, resolution, resolution),
            new(kept.Left, 0, kept.Right, kept.Bottom), new(kept.Left, kept.Top, kept.Right, resolution)])
        {
            if (strip.Left >= strip.Right || strip.Bottom >= strip.Top)
                continue;
            gl.Scissor(strip.Left, strip.Bottom, (uint)(strip.Right - strip.Left), (uint)(strip.Top - strip.Bottom));
            gl.Clear(ClearBufferMask.DepthBufferBit);
            foreach (var item in casters)
            {
                if (IsScenery(item) && Cover(item.Renderer.Bounds, resolution).Overlaps(strip))
                    painter.Fill(item, features: ShaderFeatures.FromSun);
            }
        }
        gl.Disable(EnableCap.ScissorTest);
        return true;
    }

    static bool Forget(HashSet<Renderer> scratch)
    {
        scratch.Clear();
        return false;
    }

    /// <summary>How many whole pixels of the map one view of the sun lies from another that differs from it only by its place.</summary>
    static (int X, int Y)? Shift(in Matrix4x4 before, in Matrix4x4 now, int resolution)
    {
        const float Close = 1e-5f, WholePixel = 0.01f;
        var (was, isNow) = (before, now);
        (was.M41, was.M42, isNow.M41, isNow.M42) = (0, 0, 0, 0);
        var pixels = new Vector2(now.M41 - before.M41, now.M42 - before.M42) * resolution / 2;
        var whole = Vector2.Round(pixels);
        var differs = 0f;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                differs = MathF.Max(differs, MathF.Abs(was[row, column] - isNow[row, column]));
        }
        return differs < Close && Vector2.Distance(pixels, whole) < WholePixel && MathF.Abs(whole.X) < resolution
            && MathF.Abs(whole.Y) < resolution ? ((int)whole.X, (int)whole.Y) : null;
    }

    /// <summary>Draws what is not scenery, each kept by the scissor to rectangles that the next frame knows to take back.</summary>
    void DrawMovers(List<DrawItem> casters, int resolution)
    {
        var gl = gpu.Gl;
        movers.Clear();
        moving.Clear();
        foreach (var item in casters)
        {
            if (!IsScenery(item))
                movers.Add((Cover(item.Renderer.Bounds, resolution), item));
        }
        foreach (var (area, _) in movers)
            Gather(moving, area);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var area in moving)
        {
            gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
            foreach (var (covered, item) in movers)
            {
                if (area.Holds(covered))
                    painter.Fill(item, features: ShaderFeatures.FromSun);
            }
        }
        gl.Disable(EnableCap.ScissorTest);
        moved.Clear();
        moved.AddRange(moving);
    }

    /// <summary>The pixels of the map that a box in the world may cast on, with room to spare.</summary>
    PixelRectangle Cover(Bounds box, int resolution)
    {
        box = Bounds.Around(box.Center, box.Extents + new Vector3(CasterMargin));
        var projection = gpu.Frame.SunProjection;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var onMap = Vector4.Transform(new Vector4(corner, 1), projection);
            var at = new Vector2(onMap.X, onMap.Y) / onMap.W;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        var (from, to) = ((low * 0.5f + new Vector2(0.5f)) * resolution, (high * 0.5f + new Vector2(0.5f)) * resolution);
        return new PixelRectangle(
            Math.Clamp((int)MathF.Floor(from.X) - 1, 0, resolution), Math.Clamp((int)MathF.Floor(from.Y) - 1, 0, resolution),
            Math.Clamp((int)MathF.Ceiling(to.X) + 1, 0, resolution), Math.Clamp((int)MathF.Ceiling(to.Y) + 1, 0, resolution));
    }

    /// <summary>Adds a rectangle to a list of ones that do not overlap, joining it with those that it does.</summary>
    static void Gather(List<PixelRectangle> areas, PixelRectangle area)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].Overlaps(area))
            {
                area = area.Including(areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }
        areas.Add(area);
    }

    /// <summary>
    /// Notes where each caster without joints stands and in what shape. One seen for the first time counts as settled, so that
    /// a new view does not draw the map twice; one that moves or changes is drawn with the moving casters until it has kept
    /// still for a while.
    /// </summary>
    void Settle(List<DrawItem> casters)
    {
        (places, lastPlaces) = (lastPlaces, places);
        places.Clear();
        foreach (var item in casters)
        {
            if (item.Renderer is MeshRenderer { Bones.Count: > 0 })
                continue;
            var (matrix, mesh) = (item.Renderer.Matrix, item.Mesh);
            var frames = !lastPlaces.TryGetValue(item.Renderer, out var last) ? SettleFrames
                : (last.Matrix, last.Mesh, last.Version) == (matrix, mesh, mesh.Version) ? Math.Min(last.Frames + 1, SettleFrames) : 0;
            places[item.Renderer] = new Place(matrix, mesh, mesh.Version, frames);
        }
    }

    /// <summary>Something that has kept its place and shape for a while, as the scenery, furniture and closed doors do.</summary>
    bool IsScenery(in DrawItem item) => places.TryGetValue(item.Renderer, out var place) && place.Frames >= SettleFrames;

    /// <summary>Changes when anything of the scenery comes, goes, moves or changes its shape.</summary>
    long Fingerprint(List<DrawItem> casters)
    {
        var sum = 0L;
        foreach (var item in casters)
            sum += IsScenery(item) ? HashCode.Combine(item.Mesh, item.Mesh.Version, item.Renderer.Matrix) : 0;
        return sum;
    }

    readonly record struct Place(Matrix4x4 Matrix, Mesh Mesh, int Version, int Frames);
}
