/*
 * Builds the cutscene's node and its animator, which the other half of the class steers by trigger
 * and by state name. The train uses the controller's own states, and the signal and the car each
 * get a layer, so all three can stand in different states at once. Clips drive a single value
 * each, which a small function turns into positions or visibility, and the moving clips end by
 * calling OnAnimationEnded.
 */
namespace Vellmark.Missions;

// The level places the train where it stops; it comes from the east. The signal and the car have a layer of the animator each.
public sealed partial class RailwayCutscene
{
    const string Red = nameof(Red), Green = nameof(Green);
    /// <summary>
    /// These numbers must follow the order of the AddLayer calls in Build, because RestoreProps
    /// picks the layers by them.
    /// </summary>
    const int SignalLayer = 1, CarLayer = 2;
    const float Approach = 70, RunOut = -110;
    const float StopSeconds = 7, MissSeconds = 6, EscapeSeconds = 3.2f;

    Node platformView = null!, carView = null!;

    public static Node Build(LevelScene level)
    {
        // The level is checked before its nodes are looked up below.
        RequireOf(level);
        var node = new Node("TrainCutscene");
        var scene = node.Add(new RailwayCutscene
        {
            TrainCameraShake = new Vector3(0.05f), StopSound = node.AddSound("TrainStop"), MissSound = node.AddSound("TrainMiss"),
            platformView = level["PlatformView"], carView = level["CarView"],
        });
        var controller = new AnimatorController()
            .Triggers("PlayTrainStop", "PlayTrainMiss", "PlayEscape", "TrainOnStation", "HideTrain", "RedLights");
        scene.AnimateTrain(controller, level);
        AnimateSignal(controller.AddLayer(), level["SignalGreen"], level["SignalRed"]);
        scene.AnimateCar(controller.AddLayer(), level);
        scene.Animator = node.Add(new Animator(controller));
        return node;
    }

    static void RequireOf(LevelScene scene)
    {
        scene.RequireToggles(present: true, TrackCells);
        scene.RequireWaves(GuardsWave, LeaderWave);
        scene.RequireGroups(GuardsGroup);
        scene.RequireRooms(TracksideRooms);
        scene.RequireCriminalsAt([.. WarningShots.Select(shot => shot.From)]);
        scene.RequireFreeCells([.. WarningShots.Select(shot => shot.To)]);
    }

    static void AnimateSignal(AnimatorLayer layer, Node clear, Node danger)
    {
        // One value sets both lamps, so exactly one of them is lit.
        var isRed = Animated.Bool(red => (clear.Active, danger.Active) = (!red, red));
        // The trigger leads from green to red, with no transition back; RestoreProps returns to
        // green by playing the state directly.
        layer.State(Green, new Clip(0).Hold(isRed, false)).To(Red, 0, "RedLights");
        layer.State(Red, new Clip(0).Hold(isRed, true));
    }

    void AnimateTrain(AnimatorController controller, LevelScene level)
    {
        level.Require("Train");
        (Node Node, Vector3 Stop)[] parts = [.. level.FindAll("Train").Select(part => (part, part.LocalPosition))];
        // The value is the distance east of the stopping place, added to each part's own position
        // as the level had it. At 70 and at -110 the parts are hidden, since both bounds are
        // exclusive.
        var offset = Animated.Float(east =>
        {
            foreach (var (part, stop) in parts)
                (part.LocalPosition, part.Active) = (stop + Vector3.UnitX * east, east is > RunOut and < Approach);
        });
        controller.State(InitialState, new Clip(0).Hold(offset, Approach));
        controller.State(FinalState, new Clip(0).Hold(offset, 0));
        // Slows down over 7 seconds and comes to rest at 0, the place where the level put the
        // train.
        controller.State("Stopping", new Clip(StopSeconds).Tween(offset, Approach, 0, Ease.Out).Event(StopSeconds, OnAnimationEnded));
        // Covers 180 units in 6 seconds, a steady 30 a second, and vanishes at the far end.
        controller.State("Passing", new Clip(MissSeconds).Tween(offset, Approach, RunOut, Ease.Linear)
            .Event(MissSeconds, OnAnimationEnded));
        // These transitions start from any state, so restoring a save can cut into a train that is
        // still moving.
        controller.Any("Stopping", 0, "PlayTrainStop").Any("Passing", 0, "PlayTrainMiss")
            .Any(FinalState, 0, "TrainOnStation").Any(InitialState, 0, "HideTrain");
    }

    void AnimateCar(AnimatorLayer layer, LevelScene level)
    {
        var car = level["GetawayCar"].With(CarMovementSound.Create());
        // The route starts where the level parked the car, so it does not jump when it sets off.
        var route = new Route([car.Position, .. Route.Anchors(level, "GetawayRoute")]);
        var progress = Animated.Float(done =>
        {
            route.Place(car, done);
            car.Active = done < 1;
        });
        layer.State(InitialState, new Clip(0).Hold(progress, 0)).To(ActionState, 0, "PlayEscape");
        // The car waits 0.6 seconds, then drives the whole route in the remaining 2.6 and is
        // hidden on arrival.
        layer.State(ActionState, new Clip(EscapeSeconds).Key(progress, Ease.In, (0.6f, 0), (EscapeSeconds, 1))
            .Event(EscapeSeconds, OnAnimationEnded));
        // No trigger leads here; RestoreProps plays it for a save in which the car has left.
        layer.State(FinalState, new Clip(0).Hold(progress, 1));
    }
}
