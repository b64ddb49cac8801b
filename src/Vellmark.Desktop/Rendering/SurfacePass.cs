using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Draws the camera's lists into the bound target, from the solid things to the outlines over them all.</summary>
sealed partial class SurfacePass(Gpu gpu, SurfacePainter painter, DrawLists lists)
{
    const float DepthSteps = 1 << 24;

    /// <summary>How far behind a surface counts as hidden; a heel sunk into the ground is not.</summary>
    const float SilhouetteGap = 0.35f;

    static readonly Color RoomShadow = new(0.05f, 0.04f, 0.1f, 0.3f);
    static readonly Color OverdrawStep = new(1, 0.45f, 0.15f, 0.12f);

    readonly GL gl = gpu.Gl;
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

    static bool IsSkinned(in DrawItem item) => item.Renderer is MeshRenderer { Bones.Count: > 0 };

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

    void DrawOverdraw()
    {
        SetState(BlendMode.Additive, writeDepth: false);
        foreach (var item in lists.Opaque.Concat(lists.Highlighted).Concat(lists.Translucent).Concat(lists.Faded).Concat(lists.Overlays))
            painter.Fill(item, OverdrawStep);
    }
}

