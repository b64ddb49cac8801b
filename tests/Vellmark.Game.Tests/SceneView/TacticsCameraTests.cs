/*
 * Checks how the tactics camera follows targets, keeps to its limits, answers mouse and keys,
 * restores a saved state and plays the intro and outro. CameraOver supplies a spawned and
 * initialised camera over a square grid, and the tests then step the clock and compare ground
 * positions with AssertNear. A grid of 60 cells gives the camera room to travel, while 6 cells
 * make a level too small for that.
 */
namespace Vellmark.Tests.SceneView;

public sealed class TacticsCameraTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.DisposeAndCheckLog();

    [Fact]
    public void AFollowEndsOnItsTargetAndItsCallbackMaySetTheNext()
    {
        var camera = CameraOver(cells: 60);
        var (first, second, arrivals) = (At(60, 10), At(5, 70), new List<Vector3>());
        // The second target is set from inside the first one's callback. If the camera dropped its
        // target after calling back, it would lose the new one and the list of arrivals would stay
        // empty. Single also shows that the second callback runs just once.
        camera.SetTarget(
            first, autoReset: true, callback: () => camera.SetTarget(second, callback: () => arrivals.Add(camera.Focus.Position)));

        world.StepSeconds(10);
        AssertNear(second.Position, Assert.Single(arrivals));
    }

    [Fact]
    public void WhoeverWaitsForATargetThatIsDestroyedIsStillCalledBack()
    {
        var (camera, target, called) = (CameraOver(cells: 60), At(60, 10), false);
        camera.SetTarget(target, callback: () => called = true);
        // The target goes while the camera is still on its way, so arrival can no longer trigger
        // the callback. Code waiting on it would otherwise hang.
        target.Destroy();
        world.StepFrames(3);
        Assert.True(called);
    }

    [Fact]
    public void ZoomedOutOnASmallLevelItRestsInTheMiddle()
    {
        var camera = CameraOver(cells: 6);
        Assert.Contains(world.Log.Entries, entry => entry.Message == "USE REGULAR TACTICS CAMERA");
        camera.IsZoomedOut = true;
        world.StepSeconds(3);
        // Both axes rest at 4.2, the middle of the small square, instead of wherever the camera
        // began.
        AssertNear(new Vector3(4.2f, 0, 4.2f), camera.Focus.Position);
        // The rain's root is scaled by the same factor as the view, compared here to three
        // decimals.
        Assert.Equal(camera.MaxZoomFactor, camera.Rain.Root.LocalScale.X, 3);
    }

    [Fact]
    public void TheMapMovesWithTheMouseAndAgainstTheKeys()
    {
        var (camera, input) = (CameraOver(cells: 60), RawInput.Current);
        // This remembers the piece of ground under pixel (400, 300); dragging must keep it under
        // the pointer.
        var grabbed = camera.GameCamera.ScreenToGround(new Vector2(400, 300));
        camera.InputEnabled = true;
        input.MoveMouse(new Vector2(400, 300));
        input.SetMouseButton(MouseButton.Left, true);
        world.StepFrames(3);
        // Holding the button without moving is not yet a drag.
        Assert.False(camera.IsDragging);

        input.MoveMouse(new Vector2(700, 450));
        world.StepFrames();
        input.SetMouseButton(MouseButton.Left, false);
        world.StepFrames();
        // The drag is still reported in the frame after release, and it is only over by the last
        // check, once the keys have moved the map.
        Assert.True(camera.IsDragging);
        AssertNear(grabbed, camera.GameCamera.ScreenToGround(new Vector2(700, 450)));

        // The key is pressed only after the tactics map category is set, and the map is then
        // expected to answer it.
        InputManager.SetMapCategory(InputMapCategories.Tactics);
        input.SetKey(Key.D, true);
        world.StepSeconds(0.3f);
        // Key D sends the view right, so the ground slides left, from x 700 to below 650, while y
        // stays within a pixel of 450.
        Assert.True(camera.GameCamera.WorldToScreen(grabbed) is { X: < 650, Y: > 449 and < 451 });
        Assert.False(camera.IsDragging);
    }

    [Fact]
    public void ARestoreBringsBackPlaceAndLimitsAndEndsACutscenesTricks()
    {
        var (camera, state) = (CameraOver(cells: 60), new TacticsSaveState());
        // The limits must be in force before the jump and the save, because both the clamped place
        // and the limits themselves are expected back.
        camera.OverrideLimits(10, 10, 20, 20);
        camera.SetTargetImmediate(At(80, 20));
        camera.SaveState(state);

        // From here on everything the save recorded is disturbed: limits, target, shake and zoom.
        camera.ClearLimits();
        camera.SetTarget(At(70, 70));
        (camera.ShakePower, camera.IsZoomedOut) = (Vector3.One, true);
        world.StepSeconds(1);
        camera.LoadFromSavedState(state);
        // A target that survived the restore would pull the camera towards (70, 70) during this
        // second.
        world.StepSeconds(1);

        // The asked-for x of 80 is cut to 25 cells, while z 20 already lies within the limits and
        // is kept.
        AssertNear(new Vector3(25 * CellData.CellSize, 0, 20), camera.Focus.Position);
        var (x, y) = (0f, 100f);
        // Limits of 10 and 20 cells are widened by two on each side here, so 0 is raised to 8
        // cells and 100 is lowered to 22. The focus above may go as far as 25, so the two bounds
        // are not interchangeable.
        camera.ClampPositionToCameraLimits(ref x, ref y);
        Assert.Equal(new Vector2(8, 22) * CellData.CellSize, new Vector2(x, y));
    }

    [Fact]
    public void TheIntroFliesWideAndZoomsInOnlyInItsSecondHalfWithFarShadowsUntilItLands()
    {
        var camera = CameraOver(cells: 60);
        // The size has to be read before the intro widens the view, as the later checks are all
        // measured against it.
        var playSize = camera.GameCamera.OrthographicSize;
        camera.InitializeIntro(new Vector3(10, 0, 10), snowRate: 2);
        camera.StartTask(
            camera.IntroCoroutine(new Vector3(10, 0, 10), new Vector3(50, 0, 30), snowRate: 2, zoomMultiplier: 1, introDuration: 5));

        // At 2.4 of 5 seconds the intro is just short of its half, so the view must still be
        // exactly at its widest. At 4.4 seconds it has to lie strictly between the widest and the
        // playing size.
        world.StepSeconds(2.4f);
        Assert.Equal(playSize * camera.MaxZoomFactor, camera.GameCamera.OrthographicSize);
        world.StepSeconds(2);
        Assert.InRange(camera.GameCamera.OrthographicSize, playSize * 1.01f, playSize * (camera.MaxZoomFactor - 0.01f));
        Assert.Equal(camera.MaxShadowDistance, RenderSettings.Current.ShadowDistance);
        world.StepUntil(() => !camera.DoingIntro);
        Assert.Equal(playSize, camera.GameCamera.OrthographicSize, 3);
        Assert.Equal(camera.MinShadowDistance, RenderSettings.Current.ShadowDistance);
        // The snow settles at a rate of 0.3 although the intro was given 2.
        Assert.Equal(0.3f, camera.Snow.Rate, 3);
        AssertNear(new Vector3(50, 0, 30), camera.Focus.Position);
    }

    /// <summary>The zoom-out ends half as wide again as play, with the shadows drawn only as far as in play.</summary>
    [Fact]
    public void TheOutroPullsBackAndLeavesTheShortShadowDistance()
    {
        var camera = CameraOver(cells: 60);
        var playSize = camera.GameCamera.OrthographicSize;
        // Starting from the long distance makes the short one at the end the outro's doing.
        RenderSettings.Current.ShadowDistance = camera.MaxShadowDistance;
        var position = camera.Node.Position;
        camera.StartTask(camera.OutroCoroutine(duration: 5, snowRate: 1));

        world.StepUntil(() => !camera.DoingOutro);
        Assert.Equal(playSize * 1.5f, camera.GameCamera.OrthographicSize, 3);
        Assert.Equal(camera.MinShadowDistance, RenderSettings.Current.ShadowDistance);
        // The view widens through the orthographic size alone; the camera's node does not move.
        Assert.Equal(position, camera.Node.Position);
    }

    [Fact]
    public void OnlyTheLeavesLayersSwitchedOnKeepFalling()
    {
        var camera = CameraOver(cells: 60);
        camera.SetLeaves(true, false, true);

        world.StepSeconds(3);

        Assert.Equal([true, false, true], camera.Leaves.Select(layer => layer.Count > 0));
    }

    static Node At(float x, float z) => new Node { LocalPosition = new Vector3(x, 0, z) }.Spawn();

    /// <summary>
    /// Positions count as equal within 0.05 units, which allows for a movement that eases towards
    /// its goal.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.05f);

    /// <summary>
    /// The rig is spawned before Initialize hands the camera its battle, and the grid's size
    /// decides how far the camera may roam.
    /// </summary>
    static TacticsCamera CameraOver(int cells)
    {
        var rig = SceneRig.Build(new SceneLook(), new Vector3(40, 0, 40));
        rig.Node.Spawn();
        rig.Camera.Initialize(new Battle { Grid = new BattleGrid(cells, cells) });
        return rig.Camera;
    }
}
