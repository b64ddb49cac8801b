/*
 * Plays the train's and the car's scenes and restores their outcome from a save. A Play method
 * goes through Begin, which stores a callback and sets a trigger; the clip's last event calls
 * OnAnimationEnded, which gives the camera back and runs that callback. For a stopping train this
 * starts a coroutine with the guards and porters before the caller's action runs. Initialize must
 * come first, since the camera, the enemies and the rooms are all reached through battle.
 */
namespace Vellmark.Missions;

/// <summary>The freight at Alder Halt: it stops or it passes, its guards get down, and the paymaster's car leaves without him.</summary>
public sealed partial class RailwayCutscene : BaseTacticsCutscene
{
    const int TrackCells = 0;
    const int GuardsWave = 0, LeaderWave = 1;
    const int GuardsGroup = 3;
    const float CameraSmoothing = 0.1f;

    static readonly int[] TracksideRooms = [11, 12, 13, 14];

    /// <summary>The guards who step down to the platform and fire in the air.</summary>
    static readonly ((int X, int Y) From, (int X, int Y) To)[] WarningShots = [((40, 48), (40, 46)), ((43, 48), (42, 46))];

    public Vector3 TrainCameraShake;
    public AudioSource StopSound = null!;
    public AudioSource MissSound = null!;

    Battle battle = null!;
    bool playingTrain;
    Action? callback;

    TacticsCamera Camera => battle.CameraController;
    EnemyBattlePhase Criminals => battle.PhaseController.EnemyPhase;

    public void Initialize(Battle running) => battle = running;

    /// <summary>
    /// The caller's action waits for the warning shots and the porters' flight, not merely for the
    /// train to stand still.
    /// </summary>
    public void PlayTrainStop(Action done) => RunTrain(StopSound, "PlayTrainStop", () => StartTask(TrainStopCoroutine(done)));

    public void PlayTrainMiss(Action done) => RunTrain(MissSound, "PlayTrainMiss", () => Finish(done));

    /// <summary>
    /// The leader's wave is activated after the car has driven off, when the clip has ended.
    /// </summary>
    public void PlayEnemyEscape(Action done) => Begin("PlayEscape", carView, () =>
    {
        Criminals.ActivateInactiveEnemies(LeaderWave);
        Finish(done);
    });

    public void ShowRedLights() => Animator.SetTrigger("RedLights");

    public void PutTrainOnStation()
    {
        Restore("TrainOnStation");
        ToggleCells(battle, TrackCells, false);
    }

    public void HideTrain()
    {
        // Restore stops all tasks, so it has to come before the task started below.
        Restore("HideTrain");

        // Only once the units are restored, or those still on the wagons would be pushed off them and leave their cells open.
        StartTask(Wait.NextFrame.Then(() => ToggleCells(battle, TrackCells, true)));
    }

    /// <summary>Sets the signal and the car as a saved battle had them, which may be earlier than they stand now.</summary>
    public void RestoreProps(bool isSignalRed, bool hasCarLeft)
    {
        // States are played directly and not by trigger, because a save may need the signal to go
        // back from red to green.
        Animator.Play(isSignalRed ? Red : Green, SignalLayer);
        Animator.Play(hasCarLeft ? FinalState : InitialState, CarLayer);
    }

    public override void OnAnimationEnded()
    {
        ReleaseCamera(battle);
        StopShaking();
        (var ended, callback) = (callback, null);
        // The field was emptied first, so the action may begin another animation and store its own
        // callback. After Restore it is null and nothing runs.
        ended?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        // The shake is set anew in each late update while the train runs, until StopShaking clears
        // it.
        if (playingTrain)
            Camera.ShakePower = TrainCameraShake;
    }

    /// <summary>
    /// Decides both who starts to run and, in ScatterThePorters, whether a runner is still worth
    /// waiting for.
    /// </summary>
    static bool CanFlee(Enemy enemy) => enemy is
    {
        Behavior: EnemyBehaviors.Civilian, IsActiveOnGround: true, IsConscious: true, FreezeTurns: <= 0, LegsIsAlright: true,
        Injury: not InjuryBodyParts.Torso,
    };

    static void Finish(Action done)
    {
        Playing = false;
        done();
    }

    void RunTrain(AudioSource sound, string trigger, Action ended)
    {
        sound.PlayAsEffect();
        // Makes OnLateUpdate shake the camera and tells StopShaking that there are rooms to reset.
        // The car's scene does not pass through here.
        playingTrain = true;
        OverrideRooms();
        Begin(trigger, platformView, ended);
    }

    void Begin(string trigger, Node view, Action ended)
    {
        (Playing, CameraPosition, callback) = (true, view, ended);
        SetCameraToCutscene(battle, false, CameraSmoothing);
        Animator.SetTrigger(trigger);
    }

    void StopShaking()
    {
        Camera.ShakePower = Vector3.Zero;
        // The car's scene ends through this method too, but it overrode no rooms, so the flag is
        // tested before it is cleared.
        if (playingTrain)
            ResetRooms();
        playingTrain = false;
    }

    void OverrideRooms() => Array.ForEach(TracksideRooms, battle.Battleground.OverrideRoomVisuals);

    void ResetRooms() => Array.ForEach(TracksideRooms, battle.Battleground.ResetRoomVisuals);

    /// <summary>
    /// Breaks off whatever is playing and drops its callback, so an interrupted scene never reports
    /// to its caller that it is done.
    /// </summary>
    void Restore(string trigger)
    {
        StopSound.Stop();
        MissSound.Stop();
        StopAllTasks();
        StopShaking();
        Animator.SetTrigger(trigger);
        (Playing, callback) = (false, null);
    }

    IEnumerable<Wait> TrainStopCoroutine(Action done)
    {
        ToggleCells(battle, TrackCells, false);
        Camera.ClearLimits();
        Criminals.ActivateInactiveEnemies(GuardsWave);
        battle.PhaseController.RaiseAlarmForGroup(GuardsGroup);
        foreach (var enemy in battle.Battleground.Enemies.Where(enemy => enemy.Behavior != EnemyBehaviors.Civilian))
            enemy.SetToAlerted();

        foreach (var (from, to) in WarningShots)
        {
            // A cell without an enemy is skipped, and the other guard still plays his part.
            if (battle.Battleground.GetObjectInCell(from.X, from.Y) is not Enemy guard)
                continue;
            guard.OverrideVisibility(true);
            guard.ActionPoints = 0;
            // The walk is waited for but the shot is not: the second guard sets off while the
            // first may still be firing. The forced visibility ends with each guard's own shot.
            yield return Wait.For(guard.MoveToPositionSimple(to.X, to.Y));
            guard.PlayGunshotAnimation(() => guard.OverrideVisibility(null));
        }
        yield return Wait.Seconds(1);
        yield return Wait.For(ScatterThePorters());
        Camera.ResetTarget();
        Finish(done);
    }

    IEnumerable<Wait> ScatterThePorters()
    {
        // The list is fixed here, because CanFlee may change its answer for a porter during the
        // run.
        var porters = Criminals.Enemies.Where(CanFlee).ToList();
        if (porters.Count > 0)
            Camera.SetTarget(porters[0].Node);
        foreach (var porter in porters)
        {
            porter.OverrideVisibility(true);
            porter.StopAllTasks();
            StartTask(porter.EscapeCoroutine());
        }
        // A porter who is stopped on the way, by being knocked out for example, no longer passes
        // CanFlee and does not hold up the scene. With no porters the wait is over at once.
        yield return Wait.Until(() => porters.TrueForAll(porter => porter.Disappeared || !CanFlee(porter)));
    }
}
