/*
 * Tests the animator by describing states on a shared controller, spawning a node with an Arm and
 * a Leg through Start, and stepping the world by set times. States have to be added before Start
 * is called. Results are read from event callbacks, animated values, node positions and the error
 * log.
 */
using Vellmark.Engine.Animation;

namespace Vellmark.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly World world = new();
    readonly AnimatorController controller = new AnimatorController().Triggers("Go").Bools("Open").Floats("Speed");

    public void Dispose() => world.Dispose();

    Animator Start() => new Node().With(new Node("Arm"), new Node("Leg")).With(new Animator(controller)).Spawn().Require<Animator>();

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void EventsFireOnceAndInOrderAcrossStatesAndLaps(float speed)
    {
        var heard = "";
        controller.State("Idle").To("First", 0.1f, "Go");
        // The events are added in reverse, so hearing "a" before "b" shows that their times
        // decide.
        controller.State("First", new Clip(0.1f).Event(0.1f, () => heard += "b").Event(0, () => heard += "a")).Then("Loop");
        controller.State("Loop", new Clip(0.3f, loop: true).Event(0, () => heard += "c").Event(0.2f, () => heard += "d"));
        Start().SetTrigger("Go");
        Time.Scale = speed;

        // Both cases cover about half a second of animation: 31 frames at normal speed, or a
        // single frame at 30 times the speed that must cross states and laps without losing an
        // event.
        world.StepFrames((int)(30 / speed) + (speed == 1 ? 1 : 0));

        Assert.Equal("abcdc", heard);
    }

    [Fact]
    public void ACrossFadeBlendsAndCanBeReversedMidway()
    {
        var alpha = -1f;
        var property = Animated.Float(value => alpha = value);
        controller.State("Hidden", new Clip(0).Hold(property, 0)).To("Shown", 1, "Open");
        controller.State("Shown", new Clip(0).Hold(property, 1)).To("Hidden", 1, When.Off("Open"));
        var animator = Start();
        Assert.Equal(0, alpha);

        animator.SetBool("Open", true);
        world.Step(0.5f);
        Assert.Equal((0.5f, true), (alpha, animator.IsInTransition()));
        animator.SetBool("Open", false);
        world.Step(0.5f);
        // The way back starts from the blended 0.5 and takes a full second, so half of it leaves
        // 0.25.
        Assert.Equal(0.25f, alpha);
        world.Step(0.5f);
        Assert.Equal((0f, false), (alpha, animator.IsInTransition()));
    }

    [Fact]
    public void ATaggedStateIsSeenAndLeavesItsLastPoseHoweverLongTheFrame()
    {
        controller.State("Idle").To("Swing", 0, "Go");
        controller.State("Swing", new Clip(0.1f).Tween(Animated.Position("Arm"), default, Vector3.One), tag: "busy").Then("Idle");
        var animator = Start();
        animator.SetTrigger("Go");

        // The step is far longer than the 0.1 second clip, yet the state must remain visible for
        // one step. Idle has no clip, so the arm keeps the tween's end pose.
        world.Step(5);
        Assert.True(animator.HasTag("busy"));
        world.Step(5);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(Vector3.One, animator.Node.Find("Arm")!.LocalPosition);
    }

    [Fact]
    public void ALayerMovesOnlyWhatItsMaskAllowsByItsWeight()
    {
        static Clip Both(Vector3 at) => new Clip(0).Hold(Animated.Position("Arm"), at).Hold(Animated.Position("Leg"), at);
        controller.State("Idle", Both(Vector3.Zero)).Overlay(1, Both(Vector3.UnitX));
        controller.AddLayer(0.25f, path => path == "Arm");

        // The arm gets a quarter of the overlay's 1; the mask leaves the leg at 0.
        Assert.Equal([0.25f, 0], Start().Node.Children.Select(child => child.LocalPosition.X));
    }

    [Fact]
    public void BlendedRootMotionAddsUpOverLapsWithoutAllocating()
    {
        static Clip Gait(float speed) => new Clip(1, loop: true).RootMotion((0, default, 0), (1, Vector3.UnitZ * speed, 0));
        controller.State("Move", new Blend("Speed", (2, Gait(2)), (6, Gait(6))));
        var animator = Start();
        (animator.ApplyRootMotion, animator.Node.Yaw) = (true, 90);
        // Speed 3 lies a quarter of the way from 2 to 6, giving 0.75 * 2 + 0.25 * 6 = 3 units a
        // second. Over 2.5 seconds and 90 frames, 4 seconds in all, that makes 12, along x because
        // of the yaw. The first step also gets one-time allocations out of the way.
        animator.SetFloat("Speed", 3);
        world.Step(2.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(90);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(12, animator.Node.Position.X, 0.001f);
    }

    [Fact]
    public void UnknownNamesAreErrors()
    {
        controller.State("Idle", new Clip(0).Event(0, "OnNothing"));
        var animator = Start();
        animator.SetBool("Shut", true);
        animator.Play("Gone");
        world.StepFrames(2);

        // One error each for the event without a handler, the unknown bool and the unknown state.
        Assert.Equal(3, world.Log.ErrorCount);
    }

    /// <summary>
    /// The constant is above int.MaxValue, so it needs unchecked to wrap to a negative int.
    /// </summary>
    [Fact]
    public void TheNameHashIsFixed() => Assert.Equal(unchecked((int)0xBF9CF968), AnimatorId.HashOf("foobar"));
}
