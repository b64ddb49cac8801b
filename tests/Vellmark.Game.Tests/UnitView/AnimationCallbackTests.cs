/*
 * Checks that callbacks handed to a figure's actions reach the caller, whether the animation clip
 * delivers them, a timeout does, or a second action takes the slot first. Each test spawns a
 * figure, starts an action with a counting or flag-setting callback, then steps the world and
 * compares the count with the animator state and the logged errors. An action whose callback was
 * lost still completes, but leaves an error in the log.
 */
namespace Vellmark.Tests.UnitView;

public sealed class AnimationCallbackTests : FigureFixture
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(30, false)]
    public void EveryActionCallsBackThroughItsClip(float speed, bool crouched)
    {
        var figure = SpawnCop();
        Time.Scale = speed;
        if (crouched)
            figure.ChangeCover(true);

        foreach (var step in FigureRehearsal.Steps)
        {
            var heard = 0;
            step.Play(figure, () => heard++);
            // A callback that comes more often than planned within the last frame leaves heard
            // above step.Callbacks, so the equality check below still matters.
            World.StepUntil(() => heard >= step.Callbacks);
            Assert.Equal((step.Name, step.Callbacks, ""), (step.Name, heard, string.Join('\n', World.Log.Errors)));
        }

        World.StepSeconds(1);
        Assert.True(figure.Animator.IsInState("Idle"));
        Assert.Equal([ItemsInHand.Revolver, ItemsInHand.RifleBack], Shown(figure));
        // A trigger still set here would start an unwanted transition in a later action.
        Assert.DoesNotContain(figure.Animator.Parameters, entry =>
            entry.Kind == ParameterKind.Trigger && figure.Animator.GetBool(entry.Id));
    }

    [Fact]
    public void LostEventsTimeOutOnePerFrame()
    {
        var figure = SpawnCop();
        var (shots, ended) = (0, false);
        // With the animator off no clip event arrives, so the three shots and the end must come
        // from timeouts, each logging an error: 3 + 1 = 4.
        figure.Animator.Enabled = false;
        figure.GunAttack(CoverDirections.Straight, 0, true, () => shots++, () => ended = true);

        World.Step(4);
        Assert.Equal(0, shots);
        World.StepFrames(2);
        Assert.Equal((2, false), (shots, ended));
        World.Step(2);
        Assert.Equal((3, true, 4), (shots, ended, World.Log.ErrorCount));
    }

    [Fact]
    public void ArmingABusySlotCallsTheOldCallbackFirst()
    {
        var figure = SpawnCop();
        var heard = "";
        figure.Reload(() => heard += "reload ");
        World.StepFrames(5);

        Await(figure.Signal);

        Assert.Equal(("reload ", 1), (heard, World.Log.ErrorCount));
    }

    [Fact]
    public void ATimedOutTagWaitDoesNotFireTheNextOne()
    {
        var figure = SpawnCop();
        Await(done => figure.WaitForStateWithTag("onground", done));
        figure.Animator.Play("InjuredTorso.Idle");
        var fired = false;

        // The state just played must carry the tag, so only a leftover of the wait above could set
        // fired.
        figure.WaitForStateWithoutTag("onground", () => fired = true);
        World.StepSeconds(1);

        Assert.False(fired);
    }

    [Fact]
    public void AReactionNobodyWaitsForDoesNotCutOffAnAction()
    {
        var figure = SpawnCop();
        Await(done =>
        {
            figure.Reload(done);
            // The stun begins while the reload still runs, and Await returns only if the reload's
            // callback comes regardless.
            World.StepFrames(5);
            figure.BeginStun(isTaser: true);
        });
        World.StepSeconds(2);
        Assert.True(figure.Animator.IsInState("Stun.Idle"));

        figure.EndStun();
        World.StepSeconds(2);
        Assert.True(figure.Animator.IsInState("Idle"));
        Assert.Empty(World.Log.Errors);
    }
}
