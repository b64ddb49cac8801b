/*
 * Checks how the graphics settings reach cameras, particles, listeners and the host. Tests change
 * GameSettings.Current or a switch of GraphicsQualityManager, pass the change on by applying the
 * options, notifying the listeners or stepping a frame, and then read the result. Profile, Watch
 * and Enabled build a post-processing profile, put it on a spawned camera and turn its effects
 * into a short text to compare. The settings and the manager are static, so tests set the values
 * they depend on.
 */
namespace Vellmark.Tests.Shell;

public sealed class GraphicsQualityTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows fall into steps. Quality 2 keeps all six effects, 1 loses occlusion and smoothing,
    /// and 0 leaves only grading. A blurred map also leaves only grading, at each quality tried.
    /// With the master switch off, or with flags that were off in the profile, nothing is enabled.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, true, "grading depth occlusion smoothing parting glow")]
    [InlineData(1, false, true, true, "grading depth parting glow")]
    [InlineData(0, false, true, true, "grading")]
    [InlineData(2, true, true, true, "grading")]
    [InlineData(1, true, true, true, "grading")]
    [InlineData(2, false, false, true, "")]
    [InlineData(0, true, false, true, "")]
    [InlineData(2, false, true, false, "")]
    public void EachEffectFollowsItsFlagTheBlurTheQualityAndTheMasterSwitch(
        int quality, bool blur, bool postEffects, bool recorded, string expected)
    {
        var profile = Profile(recorded);
        // The camera must be spawned before the settings change, because the flags the profile has
        // at that moment are the ones its effects are later held to.
        Watch(profile);
        GameSettings.Current.FXQuality = quality;
        CameraBlurController.IsMapUIBlurred = blur;
        GraphicsQualityManager.PostEffectsEnabled = postEffects;
        GameSettings.Current.ApplyGraphicsOptions();
        Assert.Equal(expected, Enabled(profile));
    }

    [Fact]
    public void TheProfileGetsItsOwnFlagsAndExposureBackAndIsLeftAloneAfterwards()
    {
        var profile = Profile(on: false);
        (profile.Bloom.Enabled, profile.AmbientOcclusion.Enabled, profile.ColorGrading.PostExposure) = (true, true, 0.5f);
        var camera = Watch(profile);
        GameSettings.Current.FXQuality = 0;
        // Overwrites the exposure after the camera has taken up the profile, so the 0.5 expected
        // below can only come from the remembered value.
        profile.ColorGrading.PostExposure = -1;
        GameSettings.Current.ApplyGraphicsOptions();
        // Nothing is enabled, for two reasons: bloom and occlusion are dropped at quality 0, and
        // grading was off in the profile itself.
        Assert.Equal(("", 0.5f), (Enabled(profile), profile.ColorGrading.PostExposure));

        camera.Destroy();
        world.Step(1 / 60f);
        // Quality is still 0, so a setter that went on listening would clear the two flags again.
        GraphicsQualityManager.OnGraphicsQualityChanged();
        Assert.Equal("occlusion glow", Enabled(profile));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ACameraThatDrawsOnlyCanvasesKeepsItsResolutionAndAMissionCameraDrawsSmaller()
    {
        var canvases = PostEffectProfiles.CanvasCamera(PostEffectProfiles.Menu, CanvasOrder.Background).Spawn().Require<Camera>();
        var scene = Watch(PostEffectProfiles.Mission).Require<Camera>();
        // The canvas camera stays at full scale, while the mission camera takes the reduced scale
        // from the settings.
        Assert.Equal((1, GameSettings.ResolutionScale), (canvases.ResolutionScale, scene.ResolutionScale));
    }

    [Fact]
    public void ListenersAreCalledInOrderOnceEachAndGoneOnesAreDroppedWithoutSkippingTheirNeighbours()
    {
        var calls = new List<string>();
        var first = new Listener("first", calls);
        var gone = new Node().With(new Listener("gone", calls)).Spawn().Require<Listener>();
        var leaving = new Listener("leaving", calls);
        var last = new Listener("last", calls);
        foreach (var listener in new[] { first, gone, leaving, last, first })
            GraphicsQualityManager.RegisterListener(listener);
        // Registering calls the listener at once, even when it is already on the list, hence the
        // second "first".
        Assert.Equal("first gone leaving last first", string.Join(" ", calls));

        calls.Clear();
        leaving.LeavesWhenCalled = true;
        gone.Node.Destroy();
        world.Step(1 / 60f);
        GraphicsQualityManager.OnGraphicsQualityChanged();
        // The switch is already on, so this assignment must not start another round. A second
        // round would add "first last" to the calls.
        GraphicsQualityManager.PostEffectsEnabled = true;
        // Although registered twice, "first" is called once. "leaving" removes itself during the
        // round, and "last", next in line, must not be skipped because of that.
        Assert.Equal("first leaving last", string.Join(" ", calls));

        calls.Clear();
        GraphicsQualityManager.PostEffectsEnabled = false;
        GraphicsQualityManager.RemoveListener(first);
        GraphicsQualityManager.OnGraphicsQualityChanged();
        // Switching the effects off calls "first last". One removal is enough for the listener
        // registered twice, so the next round calls only "last".
        Assert.Equal("first last last", string.Join(" ", calls));
    }

    [Fact]
    public void AQualitySwitchTouchesItsComponentOnlyWhenTheQualityChanges()
    {
        var script = new Listener("script", []);
        var node = new Node().With(script, new ScriptEnablerBasedOnQuality(script)).Spawn();
        var seen = new List<bool>();
        foreach (var quality in new[] { 0, 1, 1, 2 })
        {
            GameSettings.Current.FXQuality = quality;
            world.Step(1 / 60f);
            seen.Add(script.Enabled);
            // Reset after each reading to show whether the next frame touches the component. At
            // the second 1 it stays false because the quality did not change; at 2 it is switched
            // on again.
            script.Enabled = false;
        }
        Assert.Equal([false, true, false, true], seen);
        Assert.True(node.Active);
    }

    /// <summary>
    /// The sync count is how many refreshes of a 60 Hz screen one frame lasts: 60 / 30 = 2 and 60 /
    /// 60 = 1. As 45 does not divide 60, sync is off and the limit alone holds the rate.
    /// </summary>
    [Theory]
    [InlineData(30, 2)]
    [InlineData(60, 1)]
    [InlineData(45, 0)]
    public void TheFrameRateLimitSetsTheVerticalSync(int limit, int syncCount)
    {
        (GameSettings.Current.FPSLimit, GameSettings.Current.VSync) = (limit, 0);
        GameSettings.Current.ApplyGraphicsOptions();
        // The VSync setting, 0 beforehand, must end up equal to the limit.
        Assert.Equal((limit, limit, syncCount), (Host.Current.TargetFrameRate, GameSettings.Current.VSync, Host.Current.VSyncCount));
    }

    // Forgetting the smoke that the first pass put out, as a list emptied at each pass would, leaves it out for good.
    [Fact]
    public void ParticlesSwitchedOffTwiceAllComeBackWhenSwitchedOn()
    {
        var (smoke, sparks) = (new Node("Smoke").Spawn(), new Node("Sparks").Spawn());
        smoke.Add<ParticleSystem>();
        GameSettings.Current.ParticlesEffects = false;
        GameSettings.Current.ApplyParticlesEffects();
        // Sparks gets its particles only after the first pass, so the second pass meets one node
        // already put out and one still active, and has to remember both.
        sparks.Add<ParticleSystem>();
        GameSettings.Current.ApplyParticlesEffects();
        Assert.Equal((false, false), (smoke.Active, sparks.Active));

        GameSettings.Current.ParticlesEffects = true;
        GameSettings.Current.ApplyParticlesEffects();

        Assert.Equal((true, true), (smoke.Active, sparks.Active));
    }

    [Fact]
    public void AnUnknownShadowResolutionIsReportedAndTreatedAsLow()
    {
        GameSettings.Current.ShadowsResolution = (ShadowsResolution)7;
        GameSettings.Current.ApplyGraphicsOptions();
        Assert.Equal("Unknown ShadowsResolution '7'. Defaulting to low", Assert.Single(world.Log.Errors).Message);
        // A valid value afterwards must take effect, so the fallback for the unknown one does not
        // stick.
        GameSettings.Current.ShadowsResolution = ShadowsResolution.High;
        GameSettings.Current.ApplyGraphicsOptions();
        Assert.True(RenderSettings.Current.ShadowResolution > 1024);
    }

    /// <summary>
    /// Notes its name in a list shared by the test's listeners, which makes the order of calls
    /// visible. On request it removes itself in the middle of a round.
    /// </summary>
    sealed class Listener(string name, List<string> calls) : Component, IGraphicsQualityListener
    {
        public bool LeavesWhenCalled { get; set; }

        public void OnGraphicsQualityChanged()
        {
            calls.Add(name);
            if (LeavesWhenCalled)
                GraphicsQualityManager.RemoveListener(this);
        }
    }

    static PostProcessProfile Profile(bool on) => new()
    {
        ColorGrading = { Enabled = on },
        DepthOfField = { Enabled = on },
        AmbientOcclusion = { Enabled = on },
        AntiAliasing = { Enabled = on },
        Aberration = { Enabled = on },
        Bloom = { Enabled = on },
    };

    /// <summary>
    /// The setter sits on the same node as the camera whose profile it manages, and begins its work
    /// when the node is spawned.
    /// </summary>
    static Node Watch(PostProcessProfile profile) =>
        new Node("Camera").With(new Camera { PostProcessing = profile }, new PostProcessQualitySetter()).Spawn();

    /// <summary>
    /// Names the enabled effects in the fixed order of this array, whatever order they were
    /// switched in. With none enabled the result is an empty string.
    /// </summary>
    static string Enabled(PostProcessProfile profile) => string.Join(" ", new (string Name, PostEffect Effect)[]
    {
        ("grading", profile.ColorGrading), ("depth", profile.DepthOfField), ("occlusion", profile.AmbientOcclusion),
        ("smoothing", profile.AntiAliasing), ("parting", profile.Aberration), ("glow", profile.Bloom),
    }.Where(effect => effect.Effect.Enabled).Select(effect => effect.Name));
}
