/*
 * Draws a frame in stages: the light and shadow maps, then the surfaces into an off-screen target
 * of a scaled size, then the finishing pass into the window or a given output. The stages share
 * one Gpu and with it the GL state, so their order matters: DrawLight fills the frame's uniforms
 * and binds the maps before the surfaces are drawn. ResetState runs where the interface or an
 * earlier pass may have left that state changed. FinishCanvases and BlurWindow work on what the
 * window already holds instead.
 */
using Silk.NET.OpenGL;
using Texture = Vellmark.Engine.Graphics.Texture;

namespace Vellmark.Desktop.Rendering;

/// <summary>Draws the current world's 3D scene into the window. It only reads the world.</summary>
sealed class SceneRenderer
{
    const int SoftwareShadowResolution = 1536;
    /// <summary>
    /// Bounds for the product of the host's and the camera's scale. At 2, a window of 1280 by 720
    /// is drawn as 2560 by 1440.
    /// </summary>
    const float LeastScale = 0.25f, GreatestScale = 2;

    /// <summary>
    /// Bound when the settings have no fog of war or no falloff map, so that those slots hold plain
    /// white and not a texture left from before.
    /// </summary>
    static readonly Texture AllSeen = Texture.Paint(1, 1, _ => Color.White);
    /// <summary>
    /// Its alpha is 0, which counts as outdoors wherever a light map's alpha marks the rooms, as
    /// GroundLightPass reads it.
    /// </summary>
    static readonly Texture NoRooms = Texture.Paint(1, 1, _ => Color.Clear);

    readonly Gpu gpu;
    readonly DrawLists lists = new();
    readonly SurfacePainter painter;
    readonly ShadowPass shadows;
    readonly GroundLightPass groundLight;
    readonly SurfacePass surfaces;
    readonly FinishPass finish;
    readonly RenderTarget scene;
    readonly RenderTarget multisampled;
    readonly RenderTarget canvases;
    RenderTarget? offscreen;

    /// <summary>
    /// Needs a current GL context, because Gpu and the targets create GL objects as they are built.
    /// The Gpu comes first and the painter second, since the passes take them.
    /// </summary>
    public SceneRenderer(GL gl)
    {
        gpu = new Gpu(gl);
        painter = new SurfacePainter(gpu);
        shadows = new ShadowPass(gpu, painter);
        groundLight = new GroundLightPass(gpu);
        surfaces = new SurfacePass(gpu, painter, lists);
        finish = new FinishPass(gpu);
        scene = new RenderTarget(gpu, TargetKind.ColorAndDepth);
        multisampled = new RenderTarget(gpu, TargetKind.Multisampled);
        canvases = new RenderTarget(gpu, TargetKind.Color);
    }

    /// <summary>Draws at any size, to a picture that stays bound for reading.</summary>
    public void DrawOffscreen(int width, int height) => Draw(width, height, offscreen ??= new RenderTarget(gpu, TargetKind.Color));

    public void Draw(int width, int height, RenderTarget? output = null)
    {
        var gl = gpu.Gl;
        gpu.BeginFrame();
        ResetState();
        // With no camera, or one whose picture is made of canvases, the target is only cleared.
        // BeginFrame has run by then, so the triangle counts and the ageing of unused copies go
        // on.
        if (Camera.Main is not { } camera || camera.CanvasesBelow is not null)
        {
            finish.Bind(output, width, height);
            var background = Camera.Main?.Background ?? Color.Black;
            gl.ClearColor(background.R, background.G, background.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        var settings = RenderSettings.Current;
        DrawLight(camera, settings);

        var scale = Math.Clamp(Host.Current.RenderScale * camera.ResolutionScale, LeastScale, GreatestScale);
        // Without post-processing settings the comparison is false. A software renderer goes
        // without, as it would pay for the extra samples on the processor.
        var multisampling = camera.PostProcessing?.AntiAliasing.Enabled == true && !gpu.IsSoftware;
        var target = multisampling ? multisampled : scene;
        target.Bind(Mathf.RoundToInt(width * scale), Mathf.RoundToInt(height * scale));
        surfaces.Draw(camera, target, multisampling);
        gpu.Submit();

        ResetState();
        // The finishing pass reads plain textures, so the samples are first resolved into the
        // scene target. That target takes the multisampled one's size, which a blit of
        // multisampled depth requires.
        if (multisampling)
            scene.CopyWithDepthFrom(multisampled);
        finish.Draw(scene, camera.DepthTexture ? scene.DepthTexture : 0, camera, width, height, gpu.IsSoftware, output);
        gpu.Submit();
    }

    /// <summary>The sorting order below which the canvases are the camera's picture, when it has no scene to draw.</summary>
    public static int? CanvasesBelow => Camera.Main?.CanvasesBelow;

    /// <summary>Finishes what the window holds so far with the camera's effects, for a camera that draws canvases.</summary>
    public void FinishCanvases(int width, int height)
    {
        if (Camera.Main is not { } camera)
            return;
        ResetState();
        // The effects read this copy while they write to the window, which cannot be its own
        // source.
        canvases.CopyWindow(width, height, width, height);
        finish.Draw(canvases, depth: 0, camera, width, height, gpu.IsSoftware, output: null);
    }

    /// <summary>Lets go of every mesh and texture; those still in use are uploaded again.</summary>
    public void ReleaseCopies()
    {
        lists.Clear();
        gpu.DropAll();
    }

    /// <summary>The shader variants drawn with since the copies were last let go of.</summary>
    public IEnumerable<ShaderVariant> DrawnVariants => gpu.DrawnVariants;

    /// <summary>The triangles that the last whole frame handed over, by pass.</summary>
    public TriangleCounts TrianglesDrawn => gpu.LastFrame;

    /// <inheritdoc cref="SurfacePass.OutlineLayers"/>
    public int OutlineLayers => surfaces.OutlineLayers;

    public void WarmUp(IReadOnlyCollection<ShaderVariant> variants) => gpu.WarmUp(variants);

    /// <summary>Blurs all that the window holds so far.</summary>
    public void BlurWindow(int width, int height, float amount)
    {
        ResetState();
        finish.Blur(width, height, amount);
    }

    /// <summary>Undoes whatever the interface or an earlier pass left behind.</summary>
    void ResetState()
    {
        var gl = gpu.Gl;
        // A scissor left on would also clip clears, and a leftover depth or stencil test could
        // reject the pixels of full-screen passes.
        foreach (var capability in (ReadOnlySpan<EnableCap>)[
            EnableCap.ScissorTest, EnableCap.StencilTest, EnableCap.DepthTest, EnableCap.CullFace, EnableCap.Blend])
        {
            gl.Disable(capability);
        }
        gl.Enable(EnableCap.Multisample);
        // Clears obey the write masks too, so a mask left closed would keep old colour, depth or
        // stencil.
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.StencilMask(byte.MaxValue);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // A sampler object left on a slot would override the filter and wrap modes that
        // SetSampling stores in the texture itself.
        for (var slot = TextureSlot.Surface; slot <= TextureSlot.RoomLightFalloff; slot++)
            gl.BindSampler((uint)slot, 0);
    }

    /// <summary>Gathers what is in view and prepares everything that lights it.</summary>
    void DrawLight(Camera camera, RenderSettings settings)
    {
        var sun = SunLight.Main;
        // On a software renderer a setting of 2048 becomes 1536, while 1024 stays. A setting of 0
        // turns the shadows off below.
        var resolution = gpu.IsSoftware ? Math.Min(settings.ShadowResolution, SoftwareShadowResolution) : settings.ShadowResolution;
        var shadowed = sun is not null && resolution > 0;
        var (sunProjection, texel) = shadowed ? ShadowPass.Fit(camera, sun!, resolution) : default;
        lists.Collect(camera, shadowed ? sunProjection : null);
        // Has to run before Describe, which copies the mapping that this sets into the frame's
        // uniforms.
        var hasGroundLight = groundLight.Prepare(camera, settings);

        gpu.SetFrame(Describe(camera, sun, settings, sunProjection, texel));
        gpu.Bind(TextureSlot.FogOfWar, settings.FogOfWar ?? AllSeen);
        gpu.Bind(TextureSlot.LightMap, settings.LightMap ?? NoRooms);
        gpu.Bind(TextureSlot.RoomLightFalloff, settings.RoomLightFalloff ?? AllSeen);
        painter.HasCellMaps = settings.FogOfWar is not null || settings.LightMap is not null;
        // The surfaces' shader variant follows from these flags, so a pass left out here is not
        // sampled there.
        painter.Lighting = (shadowed ? ShaderFeatures.Shadowed : 0) | (gpu.IsSoftware ? 0 : ShaderFeatures.SoftShadows)
            | (hasGroundLight ? ShaderFeatures.GroundLight : 0);

        if (hasGroundLight)
            groundLight.Draw(settings);
        gpu.Submit();
        // ResetState turned this off and the ground map needs none, but without it the shadow map
        // would neither compare nor store depth.
        gpu.Gl.Enable(EnableCap.DepthTest);
        if (shadowed)
            shadows.Draw(lists.ShadowCasters, resolution);
        gpu.Submit();
    }

    /// <summary>
    /// Packs the scene's values into vectors, with spare components carrying unrelated numbers,
    /// such as the shadow texel in ToSun and the clouds in SunColor's alpha. Without a sun the
    /// direction is straight up and the colour zero. A mist height of 0 is raised to 0.01, so its
    /// inverse is 100 and not infinite.
    /// </summary>
    FrameUniforms Describe(Camera camera, SunLight? sun, RenderSettings settings, Matrix4x4 sunProjection, float shadowTexel)
    {
        // CellMap takes world X and Z to 0 to 1 across the map, by scale and then offset. With an
        // origin of -10 and a size of 40, a place at 10 gives 10 / 40 + 10 / 40 = 0.5.
        var (origin, size) = settings.MapArea;
        // Must hold at least eight values, which fill two vectors in order.
        var noise = settings.RoomLightNoise;
        return new FrameUniforms
        {
            ViewProjection = camera.ViewProjection,
            SunProjection = sunProjection,
            ToSun = new Vector4(-sun?.Node.Forward ?? Vector3.UnitY, shadowTexel * (gpu.IsSoftware ? 0.9f : 2)),
            SunColor = sun?.Color.Shade(sun.Intensity).WithAlpha(sun.Clouds).ToVector4() ?? default,
            Ambient = settings.Ambient.WithAlpha(settings.RoomLightStrength).ToVector4(),
            ToCamera = new Vector4(-camera.Node.Forward, 2 / (camera.Far - camera.Near)),
            CellMap = new Vector4(Vector2.One / size, -origin.X / size.X, -origin.Y / size.Y),
            GroundMap = groundLight.Mapping,
            WallFade = new Vector4(settings.WallFadePosition.XZ(), settings.WallFadeDistance, settings.WallFadeMinAlpha),
            Mist = new Vector4(settings.Mist.Amount, 1 / MathF.Max(settings.Mist.Height, 0.01f), 0, 0),
            Swing = new Vector4(settings.Wind.Swing, settings.Wind.Phase),
            CrossSwing = new Vector4(settings.Wind.CrossSwing, settings.Wind.CrossPhase),
            RoomNoise = new Vector4(noise[0], noise[1], noise[2], noise[3]),
            MoreRoomNoise = new Vector4(noise[4], noise[5], noise[6], noise[7]),
        };
    }
}
