/*
 * Turns a list of drives into one scene node with a three-state animator, in which a vehicle's
 * pose follows from a single number, its clock in seconds. Build keys the clocks into the clips;
 * Animate supplies each clock and does the posing. The camera looks at the first drive, so there
 * must be at least one.
 */
namespace Vellmark.Missions;

/// <summary>Makes the scenes in which vehicles arrive.</summary>
public static class DriveCutscene
{
    const float BrakingDip = 2.5f, SettleSeconds = 0.3f, LingerSeconds = 0.6f, SirenHeight = 2.6f;

    /// <summary>Gives the camera time to get there.</summary>
    const float LeadInSeconds = 1;

    /// <summary>The camera waits where the first vehicle stops. Event 0 is raised when the last one has stopped.</summary>
    public static Node Build(params Drive[] drives)
    {
        var level = LevelScene.Instance;
        var node = new Node();
        var view = node.AddChild(new Node("View") { LocalPosition = level[drives[0].Prop].Position });
        var scene = node.Add(new TacticsCutscene { CameraPosition = view });
        var arrival = LeadInSeconds + drives.Max(drive => drive.Delay + drive.Seconds);
        var (before, action, after) = (new Clip(0), new Clip(arrival + LingerSeconds), new Clip(0));
        foreach (var drive in drives)
        {
            var (clock, start) = (Animate(level, drive), LeadInSeconds + drive.Delay);
            before.Hold(clock, -1);
            // The clock runs at one second per second: a lone drive with the default times goes
            // from -1 to 3.6 in a clip of 4.6 seconds, and sets off at 0.
            action.Key(clock, Ease.Linear, (0, -start), (action.Length, action.Length - start));
            after.Hold(clock, action.Length);
        }

        var controller = new AnimatorController();
        controller.State(BaseTacticsCutscene.InitialState, before);
        action.Event(arrival, () => scene.OnAnimationEvent(0)).Event(action.Length, scene.OnAnimationEnded);
        controller.State(BaseTacticsCutscene.ActionState, action);
        controller.State(BaseTacticsCutscene.FinalState, after);
        scene.Animator = node.Add(new Animator(controller));
        return node;
    }

    /// <summary>Poses the vehicle by the seconds since it set off. Before that it is not there.</summary>
    static Animated<float> Animate(LevelScene level, Drive drive)
    {
        var vehicle = level[drive.Prop];
        var route = new Route([.. Route.Anchors(level, drive.Way), vehicle.Position]);
        var siren = drive.HasSiren ? vehicle.AddChild(SirenAnimation.Build(SirenHeight)).Require<SirenAnimation>() : null;
        vehicle.Add(CarMovementSound.Create());
        return Animated.Float(seconds =>
        {
            var left = 1 - Mathf.Clamp01(seconds / drive.Seconds);
            // The dip grows from 0 at half time to 1 at the stop, then fades within SettleSeconds,
            // before the clip's lingering ends.
            var dip = seconds < drive.Seconds ? Mathf.Clamp01(1 - 2 * left) : Mathf.Clamp01(1 - (seconds - drive.Seconds) / SettleSeconds);
            // Squaring what is left brings the speed evenly down to zero: at half time the vehicle
            // is 1 - 0.5 * 0.5 = 0.75 of the way along.
            route.Place(vehicle, 1 - left * left, BrakingDip * Mathf.SmoothStep(dip));
            vehicle.Active = seconds >= 0;
            siren?.IsVisible = vehicle.Active;
        });
    }
}
