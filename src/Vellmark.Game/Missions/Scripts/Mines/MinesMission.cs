/*
 * Runs the mine battle, whose two main goals, planting both charges and clearing out the workers,
 * can be met in either order. OnSwitchUsed counts charges and OnCheckMissionState watches the
 * workers; both end in WinIfDone, which wins when the two goals are met. OnAlarm starts the turn
 * limit once, and OnMissionEnded settles who dies in the blast and whether the carried body
 * counts.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Missions;

/// <summary>Plant two charges and get the workers out. The first alarm starts a countdown, and the blast takes whoever stays.</summary>
public sealed class MinesMission : BaseTacticsMissionWithState<MinesMissionState>, ILevelPart
{
    const string Bomb1Id = "BombPlant1", Bomb2Id = "BombPlant2";
    const int Charges = 2;
    const int CopsWithCharges = 3;
    const int TurnsAfterAlarm = 10;

    static readonly TacticsItems[] GunsAndAmmunition =
        [Glock, GlockClip, Revolver, RevolverClip, Rifle, RifleBullet, Shotgun, ShotgunBullet];

    Enemy? deadBody;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Mines;
    public override string TurnLimitTextId => "RemaingTurns";

    /// <summary>
    /// A worker is out when arrested or gone from the map. With no civilians in the level this
    /// holds at once.
    /// </summary>
    bool WorkersAreOut =>
        EnemyPhase.Enemies.All(enemy => enemy.Behavior != EnemyBehaviors.Civilian || enemy.IsArrested || enemy.Disappeared);

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.RequireSwitches(Bomb1Id, Bomb2Id);
        scene.Require(battle.StartData.EnemyDataList.Exists(enemy => enemy.InitiallyDead), "a dead body");
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        var cops = Phases.PlayerPhase.Cops;
        if (battle.IsTestMode)
        {
            // A test start skips the briefing, where the guns are left behind.
            foreach (var cop in cops)
                SwapGunsForTaser(cop);
        }
        // The first three cops get two charges each, so any one of them can plant both. A smaller
        // squad is no problem, as Take stops at its end.
        foreach (var cop in cops.Take(CopsWithCharges))
            cop.Items.AddRange(Enumerable.Repeat(Explosives, Charges));
        // Without the contract deadBody stays null, and the patterns that test it then simply
        // fail.
        if (Tactics.HasAcceptedContract(Contracts.Contract1))
            deadBody = EnemyPhase.Enemies.LastOrDefault(enemy => enemy.InitiallyDead);
    }

    public override void OnSwitchUsed(string switchId, Action callback)
    {
        if (switchId is Bomb1Id or Bomb2Id)
        {
            // The first charge brings the count to 1, and the message takes over the callback,
            // hence the return. The second brings it to 2, marks the goal and reaches the callback
            // at the end.
            if (++State.NumBombsPlanted < Charges)
            {
                Dispatch(switchId == Bomb1Id ? "Mine_DispatchMessage2" : "Mine_DispatchMessage3", callback);
                return;
            }
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
            WinIfDone();
        }
        callback();
    }

    protected override void OnAlarm(Enemy enemy, Action callback)
    {
        // The flag must be read before DispatchOnce gets it by reference, or the first alarm would
        // look like a later one and start no countdown. Later alarms leave the limit alone.
        if (!State.AlarmRaised)
        {
            Phases.SetReminingTurns(TurnsAfterAlarm);
            MarkObjectiveAsTimeLimited(ObjectiveTypes.Main1);
        }
        DispatchOnce(ref State.AlarmRaised, "Mine_DispatchMessage1", callback);
    }

    protected override void OnCheckMissionState()
    {
        // The body first: once the win below has ended the mission, no later check would count it.
        if (deadBody is { IsInSafeZone: true })
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
        // Marked before WinIfDone, which reads the status of Main2 and not the workers themselves.
        if (WorkersAreOut)
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
        WinIfDone();
        base.OnCheckMissionState();
    }

    protected override void OnMissionEnded()
    {
        // After a defeat nobody is killed and the body earns nothing.
        if (!IsSuccessfull)
            return;
        foreach (var enemy in EnemyPhase.Enemies.Where(enemy => enemy is { Disappeared: false, IsArrested: false, IsDead: false }))
            enemy.Kill(showMarkers: false);
        // A body still on a cop's shoulders counts too, even if it was never seen in the safe
        // zone.
        if (deadBody is { IsBeingCarried: true })
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
    }

    static void SwapGunsForTaser(Cop cop)
    {
        cop.Items.RemoveAll(item => GunsAndAmmunition.Contains(item.Item));
        if (!cop.Items.Contains(Taser))
            cop.Items.Add(Taser);
        // Weapons are set up last, from the items as they now are.
        cop.SetupWeapons();
    }

    void WinIfDone()
    {
        if (State.NumBombsPlanted >= Charges && GetObjectiveStatus(ObjectiveTypes.Main2) == ObjectiveStates.Successful)
            EndTheGame(true);
    }
}
