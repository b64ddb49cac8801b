/*
 * Builds in code the node, animator and three states that BaseTacticsCutscene plays, with curves
 * that write straight to the prop's position, pitch and visibility.
 */
namespace Vellmark.Missions;

/// <summary>A named prop of the level drives from an anchor to where the level placed it, and brakes there.</summary>
public sealed class ArrivalCutscene : BaseTacticsCutscene
{
    const float BrakingDip = 2.5f;

    public static Node Build(string propName, string anchorName, float seconds = 2.5f)
    {
        var vehicle = LevelScene.Instance[propName];
        // Stop and heading come from the prop as it stands, so nothing may move it before Build.
        var (start, stop, heading) = (LevelScene.Instance[anchorName].Position, vehicle.Position, vehicle.Yaw);
        // Eases out: halfway through the drive, 1 - 0.5 * 0.5 puts the prop 75% of the way along.
        var progress = Animated.Float(done => vehicle.Position = Vector3.Lerp(start, stop, 1 - (1 - done) * (1 - done)));
        var dip = Animated.Float(pitch => vehicle.Rotation = Angles.Euler(pitch, heading, 0));
        var shown = Animated.Bool(active => vehicle.Active = active);

        var node = new Node();
        var scene = node.Add(new ArrivalCutscene { CameraPosition = node.AddChild(new Node("View") { LocalPosition = stop }) });
        var controller = new AnimatorController();
        controller.State(InitialState, new Clip(0).Hold(shown, false).Hold(progress, 0).Hold(dip, 0));
        controller.State(FinalState, new Clip(0).Hold(shown, true).Hold(progress, 1).Hold(dip, 0));
        // With 2.5 seconds, the pitch starts at 1.25, peaks at 2.375 and levels at 2.8; the end
        // event at 3.0 must fall inside the 3.1 clip, since Play waits for it.
        controller.State(ActionState, new Clip(seconds + 0.6f).Hold(shown, true).Key(progress, Ease.Linear, (0, 0), (seconds, 1))
            .Key(dip, (seconds * 0.5f, 0), (seconds * 0.95f, BrakingDip), (seconds + 0.3f, 0)).Event(seconds + 0.5f, scene.OnAnimationEnded));
        scene.Animator = node.Add(new Animator(controller));
        return node;
    }
}
