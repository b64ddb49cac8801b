using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Draws the camera's lists into the bound target, from the solid things to the outlines over them all.</summary>
sealed class SurfacePass(Gpu gpu, SurfacePainter painter, DrawLists lists)
{
    const float OutlineReferenceHeight = 1080;
    const float DepthSteps = 1 << 24;

    /// <summary>How far behind a surface counts as hidden; a heel sunk into the ground is not.</summary>
    const float SilhouetteGap = 0.35f;

    /// <summary>Lets a rim lie on the wall or floor that its object is set into.</summary>
    const float OutlineGap = 0.06f;

    /// <summary>How far a figure's flesh may stray past its box in the world.</summary>
    const float FleshMargin = 0.5f;

    static readonly Color RoomShadow = new(0.05f, 0.04f, 0.1f, 0.3f);
    static readonly Color OverdrawStep = new(1, 0.45f, 0.15f, 0.12f);

    readonly GL gl = gpu.Gl;
    readonly List<DrawItem> outlined = [];
    readonly RenderTarget shapes = new(gpu, TargetKind.Color);
    readonly List<DrawItem> shaped = [];
    readonly List<(Color Color, float Width, PixelRectangle Area)> rims = [];
    readonly List<(DrawItem Item, Outline Outline)> shifted = [];
    readonly List<PixelRectangle> areas = [];
    int stencilMark;

    /// <param name="target">The bound target, which the picture of the outlined shapes matches in size.</param>
    /// <param name="multisampled">Whether its edges are smoothed by multisampling, which only drawn rims then share.</param>
    public void Draw(Camera camera, RenderTarget target, bool multisampled)
    {
        var background = camera.ShowOverdraw ? Color.Black : camera.Background;
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        stencilMark = 0;
        if (camera.ShowOverdraw)
        {
            DrawOverdraw();
            return;
        }

        SetState(BlendMode.Opaque, writeDepth: true);
        if (camera.DepthPrePass)
        {
            gpu.Pass = TrianglePass.Depth;
            WriteColor(false);
            foreach (var item in lists.Opaque)
                painter.Fill(item, features: SolidPart(item));
            WriteColor(true);
        }
        foreach (var item in lists.Opaque)
        {
            gpu.Pass = IsSkinned(item) ? TrianglePass.Figures : TrianglePass.Scenery;
            painter.Paint(item, SolidPart(item));
        }
        gpu.Pass = TrianglePass.Figures;
        gpu.Submit();
        DrawSilhouettes(camera);
        SetState(BlendMode.Opaque, writeDepth: true);
        foreach (var item in lists.Highlighted)
            painter.Paint(item);
        gpu.Pass = TrianglePass.Other;
        DrawRoomShadows();
        gpu.Submit();

        DrawBlended(lists.Translucent);
        gpu.Submit();
        DrawFading();
        gpu.Submit();
        gl.Disable(EnableCap.DepthTest);
        DrawBlended(lists.Overlays);
        gpu.Pass = TrianglePass.Outlines;
        DrawOutlines(camera, target, multisampled);
        gpu.Pass = TrianglePass.Other;
    }

    static ShaderFeatures SolidPart(in DrawItem item) => item.InWallFade ? ShaderFeatures.WallSolid : default;

    void SetState(BlendMode blend, bool writeDepth)
    {
        gpu.SetBlend(blend);
        gl.DepthMask(writeDepth);
    }

    void LayDepth(in DrawItem item, ShaderFeatures features = default)
    {
        WriteColor(false);
        painter.Fill(item, features: features);
        WriteColor(true);
    }

    /// <summary>A software renderer makes its pixel code afresh for each switch, so depth alone is laid in runs.</summary>
    void WriteColor(bool on) => gl.ColorMask(on, on, on, on);

    /// <summary>Until the stencil test is switched off, each pixel takes only the first thing drawn on it.</summary>
    void PaintEachPixelOnce()
    {
        SetState(BlendMode.Alpha, writeDepth: false);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Notequal, stencilMark++ % byte.MaxValue + 1, byte.MaxValue);
    }

    /// <summary>Until the offset is switched off, what is drawn counts as that much nearer than it is.</summary>
    void PullForward(float distance, Camera camera)
    {
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(0, -distance / (camera.Far - camera.Near) * DepthSteps);
    }

    // Before the highlighted objects themselves, so that none counts as hidden by its own limbs.
    void DrawSilhouettes(Camera camera)
    {
        if (camera.HighlightColor.A <= 0)
            return;
        PaintEachPixelOnce();
        gl.DepthFunc(DepthFunction.Greater);
        PullForward(SilhouetteGap, camera);
        foreach (var item in lists.Highlighted)
            painter.Fill(item, camera.HighlightColor);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.StencilTest);
    }

    void DrawRoomShadows()
    {
        PaintEachPixelOnce();
        foreach (var item in lists.RoomShadowCasters)
        {
            if (item.Renderer is MeshRenderer { RoomShadow: var (light, floor) })
                painter.Fill(item, RoomShadow, ShaderFeatures.RoomShadow, new Vector4(light, floor));
        }
        gl.Disable(EnableCap.StencilTest);
    }

    void DrawBlended(List<DrawItem> items)
    {
        foreach (var item in items)
        {
            SetState(item.Material.Blend == BlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha, writeDepth: false);
            painter.Paint(item);
        }
    }

    // Depth goes down first, so that only the front surface of a fading thing shows.
    void DrawFading()
    {
        SetState(BlendMode.Alpha, writeDepth: true);
        foreach (var item in lists.Faded)
        {
            LayDepth(item);
            painter.Paint(item);
        }
        WriteColor(false);
        foreach (var item in lists.Opaque)
        {
            if (item.InWallFade)
                painter.Fill(item, features: ShaderFeatures.WallFaded);
        }
        WriteColor(true);
        foreach (var item in lists.Opaque)
        {
            if (item.InWallFade)
                painter.Paint(item, ShaderFeatures.WallFaded);
        }
    }

    /// <summary>
    /// Outlines are drawn a few at a time, as long as the areas that their lines may reach do not overlap: one outline's
    /// line then never meets another's shapes, and the picture is as if each were drawn in turn. A line that runs round the
    /// whole shape is read off a picture of the shapes, so that each mesh is drawn once rather than once for every shifted
    /// copy. Those whose hidden part is fainter are drawn shifted, as the depth decides where their line is in sight; so are
    /// all on a multisampled target, whose drawn rims are smooth.
    /// </summary>
    void DrawOutlines(Camera camera, RenderTarget target, bool multisampled)
    {
        foreach (var outline in RenderScene.Current.Outlines)
        {
            outlined.Clear();
            if (outline.Color.A <= 0 || !FindOutlined(outline, camera))
                continue;
            var area = ScreenArea(camera, target, outline.Width);
            if (Overlaps(area))
                DrawGathered(camera, target);
            areas.Add(area);
            if (multisampled || outline.HiddenOpacity < 1)
            {
                foreach (var item in outlined)
                    shifted.Add((item, outline));
            }
            else
            {
                shaped.AddRange(outlined);
                rims.Add((outline.Color, outline.Width, area));
            }
        }
        DrawGathered(camera, target);
    }

    bool Overlaps(in PixelRectangle area)
    {
        foreach (var other in areas)
        {
            if (other.Overlaps(area))
                return true;
        }
        return false;
    }

    void DrawGathered(Camera camera, RenderTarget target)
    {
        DrawShiftedRims(camera);
        DrawRims(target);
        areas.Clear();
    }

    /// <summary>
    /// The shapes are marked alike and each pixel of a line is painted once, so the order of the meshes makes no difference
    /// to the picture; jointed ones together switch the shader less often.
    /// </summary>
    static int BySkinning(DrawItem a, DrawItem b) => IsSkinned(a).CompareTo(IsSkinned(b));

    static int BySkinning((DrawItem Item, Outline) a, (DrawItem Item, Outline) b) => BySkinning(a.Item, b.Item);

    static bool IsSkinned(in DrawItem item) => item.Renderer is MeshRenderer { Bones.Count: > 0 };

    bool FindOutlined(Outline outline, Camera camera)
    {
        var view = camera.ViewProjection;
        foreach (var renderer in outline.Renderers)
        {
            if (!renderer.IsDestroyed && renderer.Node.IsActiveInScene && Camera.Sees(view, renderer.Bounds)
                && renderer.MeshFor(camera) is { } mesh)
            {
                outlined.Add(new DrawItem(renderer, mesh));
            }
        }
        return outlined.Count > 0;
    }

    /// <summary>The pixels of the target that a line round the shapes just found may reach.</summary>
    PixelRectangle ScreenArea(Camera camera, RenderTarget target, float lineWidth)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var item in outlined)
        {
            var box = item.Renderer.Bounds;
            var seen = Bounds.Around(box.Center, box.Extents + new Vector3(FleshMargin)).Transformed(camera.ViewProjection);
            (low, high) = (Vector2.Min(low, seen.Min.AsVector2()), Vector2.Max(high, seen.Max.AsVector2()));
        }
        var size = new Vector2(target.Width, target.Height);
        var reach = new Vector2(MathF.Ceiling(lineWidth / OutlineReferenceHeight * target.Height) + 2);
        var (from, to) = ((low * 0.5f + new Vector2(0.5f)) * size - reach, (high * 0.5f + new Vector2(0.5f)) * size + reach);
        return new PixelRectangle(
            Math.Clamp((int)MathF.Floor(from.X), 0, target.Width), Math.Clamp((int)MathF.Floor(from.Y), 0, target.Height),
            Math.Clamp((int)MathF.Ceiling(to.X), 0, target.Width), Math.Clamp((int)MathF.Ceiling(to.Y), 0, target.Height));
    }

    /// <summary>Draws the gathered outlines' shapes into a picture of their own, and then each line round its shapes.</summary>
    void DrawRims(RenderTarget target)
    {
        if (rims.Count == 0)
            return;
        shapes.Bind(target.Width, target.Height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        SetState(BlendMode.Opaque, writeDepth: false);
        shaped.Sort(BySkinning);
        foreach (var item in shaped)
            painter.Fill(item, Color.White);

        target.Bind(target.Width, target.Height);
        gl.Disable(EnableCap.CullFace);
        gpu.SetBlend(BlendMode.Alpha);
        gpu.Bind(TextureSlot.Surface, shapes.Texture);
        var program = gpu.UseScreen("rim.frag");
        var copies = Copies;
        gl.Enable(EnableCap.ScissorTest);
        foreach (var (color, width, area) in rims)
        {
            // As far as a drawn rim's copies are shifted, in the target's width and height.
            var reach = width / OutlineReferenceHeight;
            gl.Uniform4(program.Shift, new Vector4(reach * target.Height / target.Width, reach, MathF.Tau / copies, copies));
            gl.Uniform4(program.Tint, color.ToVector4());
            gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
            gpu.Cover();
        }
        gl.Disable(EnableCap.ScissorTest);
        rims.Clear();
        shaped.Clear();
    }

    int Copies => gpu.IsSoftware ? 4 : 8;

    /// <summary>Draws the gathered outlines that are drawn shifted: first the lines in sight, and then the hidden ones.</summary>
    void DrawShiftedRims(Camera camera)
    {
        if (shifted.Count == 0)
            return;
        shifted.Sort(BySkinning);
        PaintEachPixelOnce();
        gl.Enable(EnableCap.DepthTest);
        PullForward(OutlineGap, camera);
        DrawShifted(camera, inSight: true);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthTest);
        DrawShifted(camera, inSight: false);
        gl.Disable(EnableCap.StencilTest);
        shifted.Clear();
    }

    // The shapes are marked in the stencil and then drawn shifted every way, which leaves only the rims.
    void DrawShifted(Camera camera, bool inSight)
    {
        WriteColor(false);
        foreach (var (item, outline) in shifted)
        {
            if (!inSight || outline.HiddenOpacity < 1)
                painter.Fill(item);
        }
        WriteColor(true);
        foreach (var (item, outline) in shifted)
        {
            if (inSight && outline.HiddenOpacity >= 1)
                continue;
            var color = inSight ? outline.Color : outline.Color.WithAlpha(outline.Color.A * outline.HiddenOpacity);
            var width = 2 * outline.Width / OutlineReferenceHeight;
            var spread = new Vector4(width / camera.Aspect, width, MathF.Tau / Copies, 0);
            painter.Fill(item, color, ShaderFeatures.Outline, spread, Copies);
        }
    }

    void DrawOverdraw()
    {
        SetState(BlendMode.Additive, writeDepth: false);
        foreach (var item in lists.Opaque.Concat(lists.Highlighted).Concat(lists.Translucent).Concat(lists.Faded).Concat(lists.Overlays))
            painter.Fill(item, OverdrawStep);
    }
}
