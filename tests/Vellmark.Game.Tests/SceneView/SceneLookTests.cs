/*
 * Checks how a tactics scene looks: light presets and their blends, lightning, wall fading,
 * culling, snow, blur and outlines. The constructor spawns one rig, and xUnit makes a new instance
 * for each test case, so a test can leave its rig in whatever state it likes. A test changes a
 * component of the rig or calls a static manager, steps the world's clock, then reads the outcome
 * from shared state such as RenderSettings.Current, SunLight.Main and RenderScene.Current. That
 * state is reached statically, so every check depends on the world that this instance created.
 */
namespace Vellmark.Tests.SceneView;

public sealed class SceneLookTests : IDisposable
{
    readonly World world = new();
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the rig is built. The
    /// two later entries join the starting light to make three presets, which the tests address as
    /// LightCycles[0] to LightCycles[2].
    /// </summary>
    readonly SceneRig rig = SceneRig.Build(new SceneLook { Snow = 1, Later = { [3] = TimeOfDay.Dusk, [6] = TimeOfDay.Night } });

    public SceneLookTests() => rig.Node.Spawn();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AChangeAskedForDuringABlendIsIgnoredAndLightningLeavesTheNewLight()
    {
        rig.Lighting.ChangeToNextLighting();
        // Two seconds in, the blend to preset 1 is still running, so the second request has to be
        // dropped. Were it queued or obeyed, the index would be 2 after the ten seconds that
        // follow.
        world.StepSeconds(2);
        rig.Lighting.ChangeToNextLighting();
        world.StepSeconds(10);
        var dusk = rig.Lighting.LightCycles[1];
        Assert.Equal((1, dusk.AmbientLight), (rig.Lighting.CurrentIndex, RenderSettings.Current.Ambient));

        rig.Lightning.LightningEnabled = true;
        // An intensity above the preset's own can only come from a flash, so this stops in the
        // middle of one. The next 1.1 seconds let it end, and the exact comparison then demands
        // the dusk values themselves.
        world.StepUntil(() => SunLight.Main!.Intensity > dusk.LightIntensity);
        world.StepSeconds(1.1f);
        Assert.Equal((dusk.LightIntensity, dusk.AmbientLight), (SunLight.Main!.Intensity, RenderSettings.Current.Ambient));
    }

    [Fact]
    public void TheWallsFadeRoundTheCursorHiddenOrNotAsFarAsTheFadeWasSetWhenLastEnabled()
    {
        var (fade, cursor, settings) = (rig.Node.GetInChildren<TacticsWallFade>()!, rig.Node.AddChild("Cursor"), RenderSettings.Current);
        // The fade follows whatever node is assigned here; the distance of 4 and minimum alpha of
        // 0.35 expected below are the component's own, since the test sets neither first.
        fade.Cursor = cursor;
        cursor.Position = new Vector3(3, 0, 5);
        world.StepFrames();
        Assert.Equal((new Vector3(3, 0, 5), 4f, 0.35f), (settings.WallFadePosition, settings.WallFadeDistance, settings.WallFadeMinAlpha));

        (cursor.Active, cursor.Position, fade.FadeDistance) = (false, new Vector3(7, 0, 1), 6);
        // The cursor is now inactive and the fade distance has been set to 6. The new position
        // must still come through, while the distance stays at 4 because it is only taken over on
        // enabling.
        world.StepFrames();
        Assert.Equal((new Vector3(7, 0, 1), 4f), (settings.WallFadePosition, settings.WallFadeDistance));

        fade.Enabled = false;
        // Disabling does not pick up the 6 either; only the switch back on does, without a frame
        // being stepped.
        Assert.Equal(4, settings.WallFadeDistance);
        fade.Enabled = true;
        Assert.Equal(6, settings.WallFadeDistance);
    }

    [Fact]
    public void AFlashDoesNotUndoALightRestoredDuringIt()
    {
        rig.Lightning.LightningEnabled = true;
        world.StepUntil(() => SunLight.Main!.Intensity > rig.Lighting.LightCycles[0].LightIntensity);
        // Preset 2 is restored while the flash is lit. When the flash ends it must not put back
        // the ambient light of preset 0, which was current when it began.
        rig.Lighting.LoadFromSavedState(new TacticsSaveState { CurrentLightCycle = 2 });
        world.StepSeconds(1.1f);
        Assert.Equal(rig.Lighting.LightCycles[2].AmbientLight, RenderSettings.Current.Ambient);
    }

    /// <summary>
    /// A saved index is clamped to the three presets: -4 becomes 0, 1 stays 1 and 9 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void ARestoreEndsABlendAndKeepsThePresetWithinTheList(int saved, int expected)
    {
        // This starts a blend towards preset 1, which the restore has to cancel. For the cases
        // ending on 0 or 2, a blend that lived on would show as a wrong sun colour after five
        // seconds.
        rig.Lighting.ChangeToNextLighting();
        rig.Lighting.LoadFromSavedState(new TacticsSaveState { CurrentLightCycle = saved });
        world.StepSeconds(5);
        Assert.Equal(rig.Lighting.LightCycles[expected].LightColor, SunLight.Main!.Color);
    }

    [Fact]
    public void DecorationOutOfTheGameCamerasViewIsSwitchedOffAndALostOneIsReportedOnce()
    {
        var camera = rig.Camera.GameCamera;
        // The ground under the centre of the screen is certainly in view, and 500 units above it
        // is out of view. Both nodes end up at that height, so only the kind of bounds generated
        // tells them apart.
        var middle = camera.ScreenToGround(camera.PixelSize / 2);
        var (onGround, aloft) = (new Node("Swing") { Position = middle + Vector3.UnitY * 500 }, new Node("Kite"));
        var lost = new Node("Flag");
        foreach (var node in new[] { onGround, aloft, lost })
            node.Spawn();
        aloft.Position = onGround.Position;

        rig.Culling.ObjectsToAdd.AddRange([onGround, lost]);
        // The order of these calls matters: the first must find only the swing and the flag
        // waiting, and the kite is added afterwards so that it gets normal bounds.
        rig.Culling.GenerateBoundsOnGround();
        rig.Culling.ObjectsToAdd.Add(aloft);
        rig.Culling.GenerateNormalBounds();
        // The flag is destroyed after it was registered. Three frames then pass, so an error
        // logged on every frame would fail the check for a single one.
        lost.DestroyNow();
        world.StepFrames(3);

        Assert.Equal((true, false), (onGround.Active, aloft.Active));
        Assert.Single(world.Log.Errors, error => error.Message == "Found null object in culling list! Please remove!");
    }

    [Fact]
    public void SnowFallsThroughAPauseButStandsStillAtSpeedZero()
    {
        var flakes = rig.Camera.Snow.Particles[0];
        Time.Scale = 0;
        // Game time stands still at scale 0, so flakes can only appear if the snow runs on a clock
        // of its own.
        world.StepSeconds(1);
        Assert.NotEqual(0, flakes.Count);

        var before = flakes.Bounds;
        // The flakes are already in the air, so unchanged bounds after a second mean that they
        // neither fall nor multiply.
        rig.Camera.Snow.Speed = 0;
        world.StepSeconds(1);
        Assert.Equal(before, flakes.Bounds);
    }

    [Fact]
    public void OnlyTheHighestLayerAskedForIsBlurred()
    {
        var blur = CameraBlurController.Instance;
        blur.ScreenBlur = rig.Node.Add(new ScreenBlurEffect { SortingOrder = CanvasOrder.Windows });
        CameraBlurController.IsScreenBlurred = CameraBlurController.IsOverlayBlured = true;
        Assert.Equal((false, true), (blur.ScreenBlur.IsBlurred, blur.OverlayBlur!.IsBlurred));

        CameraBlurController.IsOverlayBlured = false;
        // The blur takes time to build up, and a second is enough for it to reach its full
        // strength of 1.
        world.StepSeconds(1);
        Assert.Equal((1f, CanvasOrder.Windows), (RenderSettings.Current.Blur, RenderSettings.Current.BlurBelowOrder));
        // Destroying the node that holds the screen blur must clear the setting at once, as no
        // frame is stepped before the check.
        rig.Node.DestroyNow();
        Assert.Equal(0, RenderSettings.Current.Blur);
    }

    [Fact]
    public void AutomaticOutlinesAreOneToAnObjectAndClearedWithoutTheOthers()
    {
        var box = new Node().With(new MeshRenderer(new MeshBuilder().Box(default, Vector3.One, Color.White).ToMesh())).Spawn();
        var automatic = OutlineEffectManager.SetOutline(box, null, Color.White);
        var own = OutlineEffectManager.SetOutline(box, null, Color.White, handledManually: true)!;
        // A second automatic request for the same object returns the existing outline, whereas the
        // manual one above is separate.
        Assert.Same(automatic, OutlineEffectManager.SetOutline(box, null, Color.Black));

        OutlineEffectManager.ClearAllAutoOutlines();
        // Only the manual outline is left by now. Fading takes its alpha to 0 but does not remove
        // it, so its holder still has to call ClearOutline.
        OutlineEffectManager.FadeOutAllOutlines();
        world.StepSeconds(1.1f);
        Assert.Equal(Color.White.WithAlpha(0), Assert.Single(RenderScene.Current.Outlines).Color);

        own.ClearOutline();
        Assert.Empty(RenderScene.Current.Outlines);
    }

    [Fact]
    public void AnOutlineTakesTheShownMeshesOfAnObjectAndItsLoadEachOnce()
    {
        static MeshRenderer Mesh() => new(new MeshBuilder().Box(default, Vector3.One, Color.White).ToMesh());
        var (own, hidden, ignored, held, carried) = (Mesh(), Mesh(), Mesh(), Mesh(), Mesh());
        ignored.IgnoreOutline = true;
        var carrier = new Node().With(own).Spawn();
        // The hidden mesh sits on an inactive node and the next one carries IgnoreOutline, so
        // neither may appear in the lists below.
        carrier.AddChild(new Node { Active = false }).Add(hidden);
        carrier.AddChild(new Node()).Add(ignored);
        var inHand = carrier.AddChild(new Node()).With(held);
        var load = new Node().With(carried).Spawn();

        var apart = OutlineEffectManager.SetOutline(carrier, load, Color.White, handledManually: true)!;
        Assert.Equal<Renderer>([own, held, carried], RenderScene.Current.Outlines.Single().Renderers);
        // Single() below accepts just one outline in the scene, so this one has to go first.
        apart.ClearOutline();

        // A load inside the carrier adds nothing twice.
        OutlineEffectManager.SetOutline(carrier, inHand, Color.White, handledManually: true);
        Assert.Equal<Renderer>([own, held], RenderScene.Current.Outlines.Single().Renderers);
    }

    /// <summary>
    /// The result is the index of the highest set bit: 0b1010 has bits 1 and 3 set and gives 3. A
    /// negative mask has its sign bit set and gives 31, and an empty mask gives 31 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 31)]
    [InlineData(-4, 31)]
    [InlineData(1, 0)]
    [InlineData(0b1010, 3)]
    [InlineData(int.MaxValue, 30)]
    public void AMaskNamesItsHighestLayer(int mask, int layer) => Assert.Equal(layer, OutlineEffect.BitmaskToLayer(mask));

    [Fact]
    public void ABlendLeavesItsListenersWithTheNewPresetItself()
    {
        var listener = new LastLight();
        TacticsLighting.RegisterListener(listener);
        rig.Lighting.ChangeToNextLighting();
        // Waiting a second beyond the blend's duration makes sure that its last notification has
        // been sent.
        world.StepSeconds(rig.Lighting.LightChangeDuration + 1);

        var dusk = rig.Lighting.LightCycles[1];
        Assert.Equal((dusk.LightIntensity, dusk.LightColor, dusk.AmbientLight), listener.Told);
    }

    sealed class LastLight : ITacticsLightChangeListener
    {
        /// <summary>
        /// Each call overwrites the one before, so this ends up holding the last values sent. They
        /// are compared exactly, which leaves no room for a blend that stops just short of the
        /// preset.
        /// </summary>
        public (float, Color, Color) Told { get; private set; }

        public void OnLightChanged(float intensity, Color lightColor, Color ambient) => Told = (intensity, lightColor, ambient);
    }
}
