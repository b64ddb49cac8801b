/*
 * Runs a mission that is won by opening the safe, with IsAlarmRised in the state deciding how the
 * house reacts. Until it is set, PreEnemyCoroutine runs KeepInTouch and ShouldPauseForMission
 * tests a cop's room; CopMissionPause then plays either the lookout's call or RaiseTheAlarm. An
 * alarm from elsewhere enters through OnAlarm and sets the same flag. Scripted steps go through
 * Run, which hands control back by callback once they have finished.
 */
namespace Vellmark.Missions;

/// <summary>Open the safe. The house stays quiet only while a cop holds its lookout at gunpoint, and not for long.</summary>
public sealed partial class CasinoMission : BaseTacticsMissionWithState<CasinoMissionState>, ILevelPart
{
    const string SafeId = "CASINO_SAFE";
    const int InsideEnemyGroupId = 1;
    const int ReinforcementWave = 0;
    const int LastEntranceRoom = 4, CountingRoom = 15;
    const float DoorSeconds = 1, CulpritSeconds = 2;

    static readonly int[] CasinoDoorIndices = [4651, 4763, 4987, 5099];
    static readonly Vector3 DoorsPushedFrom = new(44, 0, 61);
    static readonly (int X, int Y) LookoutPost = (16, 9), RadioPost = (46, 14);

    public Node CasinoDoors = null!;

    Enemy lookoutEnemy = null!, casinoEnemy = null!;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Casino;

    public void Wire(LevelScene scene, Battle battle)
    {
        // The field's own name is the key of the scene node, so renaming the field changes which
        // node is looked up.
        CasinoDoors = scene[nameof(CasinoDoors)];
        scene.RequireSwitches(SafeId);
        // Range takes a start and a count, so this asks for rooms 1, 2, 3, 4 and 15. The count
        // equals the last room only because the rooms start at 1.
        scene.RequireRooms([.. Enumerable.Range(1, LastEntranceRoom), CountingRoom]);
        scene.RequireDoors(CasinoDoorIndices);
        scene.RequireCriminalsAt(LookoutPost, RadioPost);
        scene.RequireGroups(InsideEnemyGroupId);
        scene.RequireWaves(ReinforcementWave);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        // Last throws when nobody stands on the cell, which is why Wire requires a criminal at
        // both posts.
        lookoutEnemy = Battleground.Enemies.Last(enemy => (enemy.GridX, enemy.GridY) == LookoutPost);
        casinoEnemy = Battleground.Enemies.Last(enemy => (enemy.GridX, enemy.GridY) == RadioPost);
    }

    public override bool IsMissionObject(TacticsObject obj) => obj.Node == CasinoDoors;

    public override void OnSwitchUsed(string switchId, Action callback)
    {
        if (switchId == SafeId)
        {
            State.GetDocuments = true;
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
            EndTheGame(true);
        }
        callback();
    }

    /// <summary>
    /// The branch is chosen once per call, so an alarm raised while KeepInTouch runs leaves the
    /// reinforcements to the next call. ReinforcemetArrived keeps the wave from being activated
    /// twice.
    /// </summary>
    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        if (!State.IsAlarmRised)
        {
            yield return Wait.For(KeepInTouch());
        }
        else if (!State.ReinforcemetArrived)
        {
            State.ReinforcemetArrived = true;
            EnemyPhase.ActivateInactiveEnemies(ReinforcementWave);
        }
    }

    /// <summary>
    /// With the lookout free, rooms 1 to 4 stop the cop; with him frozen, only room 15 does. A cop
    /// in room 3 therefore pauses in the first case and walks on in the second. Room 0 is ruled out
    /// separately because it would pass the test for 4 or less.
    /// </summary>
    public override bool ShouldPauseForMission(Cop cop)
    {
        var room = Battle.Grid.GetRoomId(cop.GridX, cop.GridY);
        return !State.IsAlarmRised && room != 0
            && (lookoutEnemy.RemainingFreezeTurns != 0 ? room == CountingRoom : room <= LastEntranceRoom);
    }

    public override void CopMissionPause(Cop cop, Action callback) => Run(LookoutIsHeld ? LookoutCallsOut() : RaiseTheAlarm(cop), callback);

    protected override void OnAlarm(Enemy enemy, Action callback)
    {
        if (State.IsAlarmRised)
        {
            callback();
            return;
        }
        // Set before the steps start, so that another alarm during them takes the short way above
        // and only calls back.
        State.IsAlarmRised = true;
        Run(LookoutIsHeld ? LookoutCallsOut().Concat(OpenCasinoDoors()) : OpenCasinoDoors(), callback);
    }

    protected override void OnCheckMissionState()
    {
        base.OnCheckMissionState();
        if (State.GetDocuments && EnemyPhase.GetNumActiveEnemies(CountInactiveEnemies) == 0)
            EndTheGame(true);
        // A null cop does not match the pattern, so the freeze is cancelled only when a cop is
        // found and is unconscious.
        if (GetLookOutCop() is { IsConscious: false } && lookoutEnemy.RemainingFreezeTurns != 0)
            lookoutEnemy.CancelFreeze();
    }

    void Run(IEnumerable<Wait> steps, Action callback)
    {
        StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            // The callback waits for the last step, and is still called when the steps yield
            // nothing.
            yield return Wait.For(steps);
            callback();
        }
    }

    /// <summary>Rouses the house, and shows the player who is coming and which cop gave the squad away.</summary>
    IEnumerable<Wait> RaiseTheAlarm(Cop cop)
    {
        TacticsCallOuts.AlarmState(Phases.PlayerPhase.GetCalloutCop());
        Phases.RaiseAlarmForGroup(InsideEnemyGroupId);
        var roused = Battleground.Enemies.FindAll(enemy => enemy is { GroupId: InsideEnemyGroupId, IsActiveOnGround: true });
        // Raised before the first wait, so that ShouldPauseForMission stops no further cop while
        // the doors and the camera are busy.
        State.IsAlarmRised = true;
        yield return Wait.For(OpenCasinoDoors());
        yield return Wait.ForCallback(done => Camera.ShowObjects(cop, roused, done));
        cop.StartTask(cop.ShowBlinkingOutline(Theme.Danger));
        yield return Camera.Visit(cop.Node);
        yield return Wait.Seconds(CulpritSeconds);
    }

    IEnumerable<Wait> OpenCasinoDoors()
    {
        // One edge that is no longer a closed door skips the whole scene, camera visit included,
        // so both alarm paths can ask for it.
        if (CasinoDoorIndices.Any(edge => Battle.Grid.GetEdgeType(edge) != EdgeTypes.DoorClosed))
            yield break;
        yield return Camera.Visit(CasinoDoors);
        Array.ForEach(CasinoDoorIndices, edge => Battleground.OpenDoorOrWindowAutomatically(edge, DoorsPushedFrom, null));
        yield return Wait.Seconds(DoorSeconds);
    }
}
