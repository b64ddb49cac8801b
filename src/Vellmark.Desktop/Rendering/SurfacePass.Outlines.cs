using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>The outlines, drawn over everything else.</summary>
sealed partial class SurfacePass
{
    const float OutlineReferenceHeight = 1080;

    /// <summary>
    /// How many layers' pictures of their shapes are drawn before any of their lines, as each picture that is read as soon
    /// as it is drawn holds the lines up until it is done.
    /// </summary>
    const int PicturesAtOnce = 4;

    /// <summary>Lets a rim lie on the wall or floor that its object is set into.</summary>
    const float OutlineGap = 0.06f;

    readonly List<DrawItem> outlined = [];
    readonly List<RenderTarget> pictures = [];
    readonly List<Layer> layers = [];
    readonly ConditionalWeakTable<Mesh, MeshReach> reaches = [];
    int layersUsed;

    /// <summary>The layers that the last frame's outlines were drawn in, each with a picture of its shapes.</summary>
    public int OutlineLayers { get; private set; }

    /// <summary>
    /// Outlines are drawn in layers. Within one, the areas that their lines may reach do not overlap, so one outline's line
    /// never meets another's shapes; of two that overlap and look different, the later lies in a later layer. The picture
    /// is thus as if each were drawn in turn, as two lines that look alike blend the same in either order. A line is read
    /// off a picture of its layer's shapes, so that each mesh is drawn once rather than once for every shifted copy; where
    /// the hidden part's line is fainter, the picture holds the shapes' depth as well, to be set against the scene's. On a
    /// multisampled target the lines are drawn as shifted copies of the shapes, as a line read off the picture is decided
    /// once for each pixel and would lose the smoothing that the shapes' own edges have.
    /// </summary>
    void DrawOutlines(Camera camera, RenderTarget target, bool multisampled)
    {
        foreach (var outline in RenderScene.Current.Outlines)
        {
            outlined.Clear();
            if (outline.Color.A <= 0 || !FindOutlined(outline, camera))
                continue;
            var area = ScreenArea(camera, target, outline.Width);
            var layer = LayerFor(area, outline);
            layer.Areas.Add((area, outline));
            if (multisampled || target.DepthTexture == 0)
            {
                foreach (var item in outlined)
                    layer.Shifted.Add((item, outline));
            }
            else
            {
                layer.Shaped.AddRange(outlined);
                layer.Rims.Add(new Rim(outline, area));
            }
        }
        for (var first = 0; first < layersUsed; first += PicturesAtOnce)
        {
            var count = Math.Min(PicturesAtOnce, layersUsed - first);
            for (var i = 0; i < count; i++)
                DrawShapes(target, layers[first + i], Picture(i));
            for (var i = 0; i < count; i++)
            {
                DrawShiftedRims(camera, layers[first + i]);
                DrawRims(camera, target, layers[first + i], pictures[i]);
                layers[first + i].Clear();
            }
        }
        (OutlineLayers, layersUsed) = (layersUsed, 0);
    }

    /// <summary>
    /// The lowest layer that holds no outline whose area overlaps this, above the highest one with an overlapping outline
    /// that looks different. A row of doors, each overlapping the next, thus takes two layers rather than one for each door.
    /// </summary>
    Layer LayerFor(in PixelRectangle area, Outline outline)
    {
        var index = layersUsed;
        while (index > 0 && !layers[index - 1].Overlaps(area, differentFrom: outline))
            index--;
        while (index < layersUsed && layers[index].Overlaps(area))
            index++;
        if (index == layersUsed && ++layersUsed > layers.Count)
            layers.Add(new Layer());
        return layers[index];
    }

    /// <summary>Whether two lines paint alike, so that the order in which they are drawn makes no difference.</summary>
    static bool LookAlike(Outline a, Outline b) => a.Color == b.Color && a.Width == b.Width && a.HiddenOpacity == b.HiddenOpacity;

    /// <summary>
    /// The shapes are marked alike and each pixel of a line is painted once, so the order of the meshes makes no difference
    /// to the picture; jointed ones together switch the shader less often.
    /// </summary>
    static int BySkinning(DrawItem a, DrawItem b) => IsSkinned(a).CompareTo(IsSkinned(b));

    static int BySkinning((DrawItem Item, Outline) a, (DrawItem Item, Outline) b) => BySkinning(a.Item, b.Item);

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
        var wind = RenderSettings.Current.Wind;
        var sway = wind.Swing.Length() + wind.CrossSwing.Length();
        foreach (var item in outlined)
        {
            // What the wind does not move stays inside its box.
            var corners = ReachOf(item.Mesh);
            var moved = corners.Sways ? sway : 0;
            var seen = item.Renderer is MeshRenderer { Bones.Count: > 0 } jointed
                ? FleshInView(jointed, corners.ByBone, camera.ViewProjection, moved)
                : Grown(item.Renderer.Bounds, moved).Transformed(camera.ViewProjection);
            (low, high) = (Vector2.Min(low, seen.Min.AsVector2()), Vector2.Max(high, seen.Max.AsVector2()));
        }
        var size = new Vector2(target.Width, target.Height);
        var reach = new Vector2(LinePixels(lineWidth, target));
        var (from, to) = ((low * 0.5f + new Vector2(0.5f)) * size - reach, (high * 0.5f + new Vector2(0.5f)) * size + reach);
        return new PixelRectangle(
            Math.Clamp((int)MathF.Floor(from.X), 0, target.Width), Math.Clamp((int)MathF.Floor(from.Y), 0, target.Height),
            Math.Clamp((int)MathF.Ceiling(to.X), 0, target.Width), Math.Clamp((int)MathF.Ceiling(to.Y), 0, target.Height));
    }

    static Bounds Grown(in Bounds box, float by) => Bounds.Around(box.Center, box.Extents + new Vector3(by));

    /// <summary>Where a jointed mesh lies in view as its bones stand now: round what each bone that is switched on carries.</summary>
    static Bounds FleshInView(MeshRenderer jointed, Bounds?[] carried, in Matrix4x4 view, float sway)
    {
        Bounds? seen = null;
        for (var bone = 0; bone < Math.Min(carried.Length, jointed.Bones.Count); bone++)
        {
            if (carried[bone] is not { } box || !jointed.Bones[bone].IsActiveInScene)
                continue;
            var inView = Grown(box.Transformed(jointed.BoneMatrix(bone)), sway).Transformed(view);
            seen = seen is { } before ? before.Including(inView) : inView;
        }
        return seen ?? Grown(jointed.Bounds, sway).Transformed(view);
    }

    MeshReach ReachOf(Mesh mesh)
    {
        var reach = reaches.GetValue(mesh, _ => new MeshReach());
        if (reach.Version == mesh.Version)
            return reach;
        (reach.Version, reach.Sways) = (mesh.Version, false);
        Array.Clear(reach.ByBone);
        foreach (var corner in mesh.Vertices)
        {
            reach.Sways |= corner.Sway > 0;
            if (corner.Bone < reach.ByBone.Length)
            {
                reach.ByBone[corner.Bone] = reach.ByBone[corner.Bone] is { } box
                    ? box.Including(corner.Position) : Bounds.Around(corner.Position, Vector3.Zero);
            }
        }
        return reach;
    }

    /// <summary>How many pixels of the target a line may reach from its shapes.</summary>
    static int LinePixels(float lineWidth, RenderTarget target) =>
        (int)MathF.Ceiling(lineWidth / OutlineReferenceHeight * target.Height) + 2;

    RenderTarget Picture(int index)
    {
        if (index == pictures.Count)
            pictures.Add(new RenderTarget(gpu, TargetKind.ColorAndDepth));
        return pictures[index];
    }

    /// <summary>Draws a layer's shapes into a picture of their own, with their depth where a line's hidden part is fainter.</summary>
    void DrawShapes(RenderTarget target, Layer layer, RenderTarget shapes)
    {
        var rims = layer.Rims;
        if (rims.Count == 0)
            return;
        var byDepth = rims.Exists(rim => rim.ByDepth);
        shapes.Bind(target.Width, target.Height);
        SetState(BlendMode.Opaque, writeDepth: byDepth);
        gl.ClearColor(0, 0, 0, 0);
        // Only as far as the lines read: the rest of the picture may hold an earlier layer's shapes.
        gl.Enable(EnableCap.ScissorTest);
        foreach (var rim in rims)
        {
            var area = rim.Area.Grown(LinePixels(rim.Outline.Width, target), target.Width, target.Height);
            gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
            gl.Clear(ClearBufferMask.ColorBufferBit | (byDepth ? ClearBufferMask.DepthBufferBit : 0));
        }
        gl.Disable(EnableCap.ScissorTest);
        gpu.Switch(EnableCap.DepthTest, byDepth);
        layer.Shaped.Sort(BySkinning);
        foreach (var item in layer.Shaped)
            painter.Fill(item, Color.White);
        gl.Disable(EnableCap.DepthTest);
    }

    /// <summary>Draws each line of a layer round its shapes, off the picture of them.</summary>
    void DrawRims(Camera camera, RenderTarget target, Layer layer, RenderTarget shapes)
    {
        var rims = layer.Rims;
        if (rims.Count == 0)
            return;
        var byDepth = rims.Exists(rim => rim.ByDepth);
        // The target's depth is read, so only its colour is drawn to.
        target.BindColor();
        gl.Disable(EnableCap.CullFace);
        SetState(BlendMode.Alpha, writeDepth: false);
        gpu.Bind(TextureSlot.Surface, shapes.Texture);
        gl.Enable(EnableCap.ScissorTest);
        if (byDepth)
        {
            gpu.Bind(TextureSlot.Depth, target.DepthTexture);
            gpu.Bind(TextureSlot.ShapeDepth, shapes.DepthTexture);
            var program = gpu.UseScreen("rim.frag", ShaderFeatures.InSight);
            var gap = OutlineGap / (camera.Far - camera.Near);
            foreach (var rim in rims)
            {
                if (!rim.ByDepth)
                    continue;
                gl.Uniform4(program.Extra, new Vector4(gap, rim.Outline.HiddenOpacity, 0, 0));
                CoverRim(program, target, rim);
            }
        }
        var plain = gpu.UseScreen("rim.frag");
        foreach (var rim in rims)
        {
            if (!rim.ByDepth)
                CoverRim(plain, target, rim);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    void CoverRim(ShaderProgram program, RenderTarget target, in Rim rim)
    {
        // As far as a drawn rim's copies are shifted, in the target's width and height.
        var (reach, area) = (rim.Outline.Width / OutlineReferenceHeight, rim.Area);
        gl.Uniform4(program.Shift, new Vector4(reach * target.Height / target.Width, reach, MathF.Tau / Copies, Copies));
        gl.Uniform4(program.Tint, rim.Outline.Color.ToVector4());
        gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
        gpu.Cover();
    }

    int Copies => gpu.IsSoftware ? 4 : 8;

    /// <summary>Draws the gathered outlines that are drawn shifted: first the lines in sight, and then the hidden ones.</summary>
    void DrawShiftedRims(Camera camera, Layer layer)
    {
        var shifted = layer.Shifted;
        if (shifted.Count == 0)
            return;
        shifted.Sort(BySkinning);
        PaintEachPixelOnce();
        gl.Enable(EnableCap.DepthTest);
        PullForward(OutlineGap, camera);
        DrawShifted(camera, shifted, inSight: true);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthTest);
        DrawShifted(camera, shifted, inSight: false);
        gl.Disable(EnableCap.StencilTest);
    }

    // The shapes are marked in the stencil and then drawn shifted every way, which leaves only the rims.
    void DrawShifted(Camera camera, List<(DrawItem Item, Outline Outline)> shifted, bool inSight)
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

    /// <summary>
    /// How far a mesh's corners reach: the box round those that each bone carries, in the space that the bone's matrix takes
    /// to the world, and whether the wind moves any.
    /// </summary>
    sealed class MeshReach
    {
        public int Version { get; set; } = -1;
        public Bounds?[] ByBone { get; } = new Bounds?[MeshRenderer.MaxBones];
        public bool Sways { get; set; }
    }

    /// <summary>A line to read off the picture of the shapes, within the pixels that it may reach.</summary>
    readonly record struct Rim(Outline Outline, PixelRectangle Area)
    {
        public bool ByDepth => Outline.HiddenOpacity < 1;
    }

    /// <summary>Outlines whose areas do not overlap, drawn together.</summary>
    sealed class Layer
    {
        public List<(PixelRectangle Area, Outline Outline)> Areas { get; } = [];
        public List<DrawItem> Shaped { get; } = [];
        public List<Rim> Rims { get; } = [];
        public List<(DrawItem Item, Outline Outline)> Shifted { get; } = [];

        /// <param name="differentFrom">When given, only outlines that do not look like this one count.</param>
        public bool Overlaps(in PixelRectangle area, Outline? differentFrom = null)
        {
            foreach (var (other, outline) in Areas)
            {
                if (other.Overlaps(area) && !(differentFrom is not null && LookAlike(outline, differentFrom)))
                    return true;
            }
            return false;
        }

        public void Clear()
        {
            Areas.Clear();
            Shaped.Clear();
            Rims.Clear();
            Shifted.Clear();
        }
    }
}
