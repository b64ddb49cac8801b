/*
 * Checks the order of component hooks, deferred destruction, scene loading, node transforms and
 * the separation of worlds. Recorder components write the name of each hook they receive into the
 * shared calls list, and the tests compare that list after stepping the world or switching nodes.
 * The list keeps growing through a test, so a test that wants a later stretch alone clears it
 * first.
 */
namespace Vellmark.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    readonly World world = new();
    readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Start comes once: switching the node on again gives enable without a second start.
    /// DestroyNow on an active node disables it before destroying it. The frame stepped while the
    /// node is off adds nothing.
    /// </summary>
    [Fact]
    public void ANodeSleepsUntilItIsInTheSceneAndThenLivesInOrder()
    {
        var node = new Node().With(new Recorder(calls));
        world.Step(0.1f);
        Assert.Empty(calls);

        node.Spawn();
        world.Step(0.1f);
        node.Active = false;
        world.Step(0.1f);
        node.Active = true;
        node.DestroyNow();

        Assert.Equal(["create", "enable", "start", "update", "late", "disable", "enable", "disable", "destroy"], calls);
    }

    [Fact]
    public void AFrameThatFollowsMuchGarbageSweepsItAway()
    {
        world.Step(0.1f);
        // The loop makes about 8 MB of short-lived arrays. Storing them in junk keeps the
        // allocations from being optimised away.
        var (before, junk) = (GC.CollectionCount(0), new object[1]);
        for (var i = 0; i < 8000; i++)
            junk[0] = new byte[1000];
        world.Step(0.1f);
        Assert.True(GC.CollectionCount(0) > before);
    }

    /// <summary>
    /// Destroy just marks the branch, so the child lives on until the step has run. Its one destroy
    /// call shows that it goes with its parent and is not destroyed twice.
    /// </summary>
    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var parent = new Node().Spawn();
        var child = parent.AddChild("Child").Add(new Recorder(calls));

        parent.Destroy();
        Assert.True(child.IsAlive());
        world.Step(0.1f);

        Assert.False(child.IsAlive());
        Assert.Single(calls, "destroy");
    }

    /// <summary>
    /// Switching a branch off runs Switch.OnDisable, which wakes the other branch in the middle of
    /// the walk. The first two calls are that branch being created and enabled for the first time,
    /// the third is the switcher's own child. Switching back on reaches that child alone, since the
    /// other branch is already on.
    /// </summary>
    [Fact]
    public void AHookThatSwitchesAnotherBranchLeavesEveryComponentItsOwnHooks()
    {
        var other = new Node { Active = false }.With(new Recorder(calls)).Spawn();
        var switcher = new Node().With(new Switch(other)).Spawn();
        switcher.AddChild(new Node()).Add(new Recorder(calls));
        world.Step(0.1f);
        calls.Clear();

        switcher.Active = false;
        Assert.Equal(["create", "enable", "disable"], calls);
        calls.Clear();
        switcher.Active = true;

        Assert.Equal(["enable"], calls);
    }

    [Fact]
    public void AComponentThatThrowsIsLoggedAndTheOthersStillRun()
    {
        // The first recorder notes its update before it throws, so two updates and one logged
        // error mean that both ran.
        new Node().With(new Recorder(calls, () => throw new InvalidOperationException()), new Recorder(calls)).Spawn();

        world.Step(0.1f);

        Assert.Equal(2, calls.Count(call => call == "update"));
        Assert.Equal(1, world.Log.ErrorCount);
    }

    [Fact]
    public void ALoadedSceneReplacesAllButWhatIsKept()
    {
        var (kept, dropped) = (new Node().Spawn(), new Node().Spawn());
        kept.KeepAcrossScenes();

        // The scene's nodes come from a function and the load finishes in a later frame, hence the
        // wait for the name.
        world.Scene.Load("Next", () => [new Node("New")]);
        world.StepUntil(() => world.Scene.Name == "Next");

        Assert.Equal((false, true), (kept.IsDestroyed, dropped.IsDestroyed));
        Assert.NotNull(world.Scene.Root.Find("New"));
    }

    /// <summary>
    /// Yaw 90 turns the child's +Z offset into +X, so it sits at 1 + 1 = 2. With the parent at zero
    /// it sits at 1, and must stay there under a parent of scale 2.
    /// </summary>
    [Fact]
    public void AChildFollowsItsParentAndCanKeepItsPlaceWhenMoved()
    {
        var parent = new Node { LocalPosition = new Vector3(1, 0, 0), Yaw = 90 };
        var child = parent.AddChild(new Node { LocalPosition = Vector3.UnitZ });
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), child.Position), 0.001f);

        parent.LocalPosition = Vector3.Zero;
        child.SetParent(new Node { LocalScale = new Vector3(2) }, keepWorldPose: true);

        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, child.Position), 0.001f);
    }

    /// <summary>
    /// A new world becomes the current one at once, so the same WorldLocal yields a fresh list and
    /// the frame count is 0 although the first world has stepped. MakeCurrent brings the first list
    /// back.
    /// </summary>
    [Fact]
    public void TwoWorldsShareNothing()
    {
        var local = new WorldLocal<List<int>>(() => []);
        local.Value.Add(1);
        world.Step(1);

        using var other = new World();

        Assert.Empty(local.Value);
        Assert.Equal(0, Time.Frame);
        world.MakeCurrent();
        Assert.Equal([1], local.Value);
    }

    /// <summary>Switches another branch on as it is switched off.</summary>
    sealed class Switch(Node other) : Component
    {
        protected override void OnDisable() => other.Active = true;
    }

    /// <summary>
    /// Appends hook names to the caller's list. The optional action runs after the update is noted,
    /// so a throwing action still leaves its mark.
    /// </summary>
    sealed class Recorder(List<string> calls, Action? update = null) : Component
    {
        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnStart() => calls.Add("start");
        protected override void OnLateUpdate() => calls.Add("late");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnUpdate()
        {
            calls.Add("update");
            update?.Invoke();
        }
    }
}
