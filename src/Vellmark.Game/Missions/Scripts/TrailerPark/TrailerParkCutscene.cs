/*
 * Plays the truck's two rides as coroutines, and puts the truck in its place at once for a loaded
 * game. A ride sets Playing and a trigger, then waits until the clip's last event calls
 * OnAnimationEnded, which clears Playing. TrailerParkMission shares that flag: it starts no drive
 * while it is set, and sets it again while the squad gets out.
 */
namespace Vellmark.Missions;

/// <summary>The gang's truck: its stop at the roadblock, and its drive through the park's gate.</summary>
public sealed partial class TrailerParkCutscene : BaseTacticsCutscene
{
    const string TruckStopsAtBlockage = nameof(TruckStopsAtBlockage), TruckGoesIntoPark = nameof(TruckGoesIntoPark);
    const string TruckInPark = nameof(TruckInPark), TruckAtBlockage = nameof(TruckAtBlockage), ResetToStart = nameof(ResetToStart);
    const float SecondsBeforeZoomingOut = 10;
    const float SlowZoomIn = 0.5f, SlowZoomOut = 0.1f, UsualZoomSpeed = 5;
    const float GateRange = 50;

    /// <summary>The seconds by which the camera trails its target on the drive; the target runs ahead to make up for it.</summary>
    const float CameraLag = 1;

    public Node Gate = null!;
    public string GateSound = "ParkGate";

    Battle? battle;

    public IEnumerable<Wait> PlayTruckArrival(Battle running)
    {
        var camera = running.CameraController;
        camera.LimitCameraToBounds = false;
        Animator.SetTrigger(TruckStopsAtBlockage);
        SetCameraToCutscene(running, immediately: true, 0.1f);
        Playing = true;
        yield return Wait.While(() => Playing);
        camera.LimitCameraToBounds = true;
        camera.ResetTarget();
    }

    /// <summary>Ends with the screen faded out.</summary>
    public IEnumerable<Wait> PlayGettingInsideThePark(Battle running)
    {
        // Kept in a field because ZoomIn is run by a clip event, which hands it no battle.
        var camera = (battle = running).CameraController;
        Playing = true;
        Animator.SetTrigger(TruckGoesIntoPark);
        SetCameraToCutscene(running, immediately: false, CameraLag);
        // The slow zoom out begins 10 seconds into the drive, and the clip's ZoomIn event turns it
        // round at 16, three seconds before the truck arrives.
        yield return Wait.Seconds(SecondsBeforeZoomingOut);
        (camera.ZoomOutSpeed, camera.IsZoomedOut) = (SlowZoomOut, true);
        yield return Wait.While(() => Playing);
        camera.ZoomInSpeed = camera.ZoomOutSpeed = UsualZoomSpeed;
        camera.ResetTarget();
    }

    public void LoadState(TrailerParkMissionState state)
    {
        // Loading may cut a ride short, and a flag left set would keep the mission from starting
        // the drive.
        Playing = false;
        // The later stage is tested first, since StoppedTheTruck stays true in the park.
        Animator.SetTrigger(state.GotIntoThePark ? TruckInPark : state.StoppedTheTruck ? TruckAtBlockage : ResetToStart);
    }

    public override void OnAnimationEnded() => Playing = false;

    void ZoomIn() => (battle!.CameraController.ZoomInSpeed, battle.CameraController.IsZoomedOut) = (SlowZoomIn, false);

    void PlayGateSound() => SoundEffectManager.PlaySound3D(GateSound, Gate.Position, GateRange);
}
