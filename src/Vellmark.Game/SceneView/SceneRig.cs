/*
 * Assembles a mission's view from a SceneLook and returns one object that exposes the parts. Build
 * makes the sun first, then the lighting that drives it, then the camera with the weather hung on
 * its focus, because later parts are handed the earlier ones. The room lighting and the room
 * shadow manager know no grid or battle yet when Build returns; each needs its own Initialize call
 * for that.
 */
namespace Vellmark.SceneView;

/// <summary>Everything through which a mission is seen: camera, sun, weather, fog of war, room lights and outlines.</summary>
public sealed class SceneRig : SceneSingleton<SceneRig>
{
    const float CameraSize = 8.5f;
    const float FollowingSpeed = 45, PanSpeed = 30;
    const float HeavyRain = 0.7f;

    /// <summary>
    /// Build and Preset index this directly, so a time of day without an entry throws. Pitch and
    /// Yaw are read for the opening time only: later presets change the sun's intensity and
    /// colours, not its direction.
    /// </summary>
    static readonly Dictionary<TimeOfDay, (float Pitch, float Yaw, float Intensity, uint Sun, uint Shade)> Lights = new()
    {
        [TimeOfDay.Day] = (40, 112, 1.16f, 0xFFE4B8, 0x808EB4),
        [TimeOfDay.Morning] = (32, 335, 1.1f, 0xFFDDB4, 0x7A8CB4),
        [TimeOfDay.Evening] = (30, 118, 1.15f, 0xFFC488, 0x747AA8),
        [TimeOfDay.Overcast] = (52, 105, 0.72f, 0xF0EEE6, 0x98A2BA),
        [TimeOfDay.Storm] = (52, 105, 0.58f, 0xC8D6E6, 0x7886A4),
        [TimeOfDay.Dusk] = (28, 120, 1.05f, 0xFFB478, 0x6474A6),
        [TimeOfDay.Night] = (48, 340, 0.58f, 0xA4BCEC, 0x4C5A88),
    };

    public required TacticsCamera Camera { get; init; }
    public required TacticsLighting Lighting { get; init; }
    public required TacticsFogOfWar FogOfWar { get; init; }
    public required TacticsRoomLighting RoomLighting { get; init; }
    public required TacticsFog Fog { get; init; }
    public required LightningEffect Lightning { get; init; }
    public required TacticsCulling Culling { get; init; }

    /// <summary>Composes the rig on a dormant node, with the camera over a point of the ground.</summary>
    public static SceneRig Build(SceneLook look, Vector3 focus = default)
    {
        var root = new Node("SceneRig");
        var stock = Lights[look.Time];
        var sun = root.AddChild(SunLight.Create(stock.Pitch, look.SunYaw ?? stock.Yaw))
            .With(new CloudsCookieAnimator()).Require<SunLight>();
        sun.Clouds = look.Clouds;
        root.With(new TacticsWind { WindAmplitude = 0.04f * look.Wind }, new TacticsWallFade { FadeMinAlpha = 0.35f });
        root.Add(new OutlineEffectManager());

        // TacticsLighting steps through the presets by index and looks only at the next one's
        // StartTurn, so they must be in turn order. Later is a dictionary and promises no order,
        // hence the sort: entries for turns 6 and 3 give presets starting at 0, 3 and 6.
        var lighting = root.Add(new TacticsLighting
        {
            SunLight = sun,
            ChangeLightByTurns = look.ChangeLightByTurns,
            LightCycles =
                [Preset(look, 0, look.Time), .. look.Later.OrderBy(step => step.Key).Select(step => Preset(look, step.Key, step.Value))],
        });
        var camera = BuildCamera(root, look, focus);
        return root.Add(new SceneRig
        {
            Camera = camera,
            Lighting = lighting,
            FogOfWar = root.Add(new TacticsFogOfWar { InvisibleAreaColor = new Color(0.24f, 0.27f, 0.33f) }),
            RoomLighting = root.Add(new TacticsRoomLighting { RoomLightColor = look.RoomLight }),
            Fog = root.Add(new TacticsFog
            {
                FogAmount = look.Mist * 0.6f, FogHeight = 2.5f, FogSpeed = new(0.008f, 0.003f), FogSpeed2 = new(0.02f, 0),
            }),
            Lightning = BuildStorm(root.AddChild("Storm"), look, sun, lighting),
            Culling = root.Add(new TacticsCulling { Camera = camera.GameCamera }),
        });
    }

    /// <summary>
    /// The tint colours both sun and shade but leaves the intensity as the table has it.
    /// </summary>
    static TacticsLightingData Preset(SceneLook look, int turn, TimeOfDay time) => new()
    {
        StartTurn = turn,
        LightIntensity = Lights[time].Intensity,
        LightColor = Color.Hex(Lights[time].Sun) * look.Tint,
        AmbientLight = Color.Hex(Lights[time].Shade) * look.Tint,
    };

    static TacticsCamera BuildCamera(Node root, SceneLook look, Vector3 lookedAt)
    {
        var node = root.AddChild("Camera");
        var camera = node.Add(new Camera { OrthographicSize = CameraSize, PostProcessing = PostEffectProfiles.Mission });
        camera.Frame(lookedAt);
        node.Add(new CameraDepthEnabler());
        // CameraBlurController and TacticsCamera share this one effect.
        var blur = node.Add(new ScreenBlurEffect());
        node.With(new PostProcessQualitySetter(), new CameraBlurController { OverlayBlur = blur });

        // The focus starts at the point looked at, with the camera node's yaw. The audio listener,
        // rain, snow and leaves all belong to it, not to the camera node.
        var focus = root.AddChild(new Node("Focus") { LocalPosition = lookedAt, Yaw = node.Yaw }).With(new AudioListener());
        var (drops, flakes) = (focus.AddChild("Rain"), focus.AddChild("Snow"));
        // A dry level still gets a full set of rain parts, with a rate of 1 in place of 0, and
        // SetRain then turns the rain off.
        var rain = focus.Add(new TacticsRain
        {
            Root = drops, Camera = camera, Particles = WeatherParticles.Rain(drops), Fog = WeatherParticles.Spray(focus),
            Rate = look.Rain > 0 ? look.Rain : 1,
        });
        rain.SetRain(look.Rain > 0);
        // Rain of 0.5 falls without the spray; from 0.7 up the spray is on too.
        rain.SetFog(look.Rain >= HeavyRain);

        var controller = node.Add(new TacticsCamera
        {
            GameCamera = camera,
            Focus = focus,
            Rain = rain,
            Snow = focus.Add(new TacticsSnow
            {
                Root = flakes, Camera = camera, Particles = WeatherParticles.Snow(flakes), Rate = look.Snow,
            }),
            Leaves =
            [
                WeatherParticles.Leaves(focus, Color.Hex(0xE0A030), Color.Hex(0xC8642B)),
                WeatherParticles.Leaves(focus, Color.Hex(0xC8642B), Color.Hex(0x9C4A36)),
                WeatherParticles.Leaves(focus, Color.Hex(0xE0A030), Color.Hex(0x6E7B3C)),
            ],
            HighlightEffect = node.Add(new ObjectHighlightEffect { GameCamera = camera }),
            CameraBlur = blur,
            RoomShadow = node.Add(new TacticsRoomShadowManager()),
            InitialCameraZoomMultiplier = look.Zoom,
            FollowingSpeed = FollowingSpeed,
            GamepadPanSpeed = PanSpeed,
        });
        // Each layer has its own threshold, so a Leaves of 2 shows the first two and hides the
        // third.
        controller.SetLeaves(look.Leaves > 0, look.Leaves > 1, look.Leaves > 2);
        return controller;
    }

    /// <summary>
    /// The rain loop is added only to a level that starts with rain, at a volume equal to the
    /// rain's strength.
    /// </summary>
    static LightningEffect BuildStorm(Node node, SceneLook look, SunLight sun, TacticsLighting lighting)
    {
        if (look.Rain > 0)
            node.Add(new AudioSource
            {
                Clip = SoundUtility.Load(AssetCategory.Sounds, "RainLoop"), Loop = true, PlayOnEnable = true, Volume = look.Rain,
            });
        // Added even when the look has no lightning, since the rig requires the component;
        // LightningEnabled carries the choice.
        return node.Add(new LightningEffect
        {
            Light = sun, Lighting = lighting, LightningEnabled = look.Lightning, LightningSounds = ["Thunder1", "Thunder2"],
            MinTimeBetween = 9, MaxTimeBetween = 22,
        });
    }
}
