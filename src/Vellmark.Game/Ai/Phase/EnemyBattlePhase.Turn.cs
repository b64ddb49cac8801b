using System.Diagnostics;

namespace Vellmark.Ai;

// The criminals act one at a time, in list order, each in a role handed out from two budgets.
public sealed partial class EnemyBattlePhase
{
    const float Pause = 0.5f;
    const float RoleChance = 0.5f;

    readonly HashSet<int> activeEnemyGroups = [];
    readonly int maxCarefulUnits;
    int maxOffensiveUnits;
    int remainingOffensiveCount;
    int remainingCarefulCount;
    TaskHandle? turnTask;
    TaskHandle? preEnemyTask;

    /// <summary>While set, those who have not acted yet are skipped and the phase does not end.</summary>
    public bool WaitForScriptedEnemy { get; set; }

    /// <summary>What the criminals may notice this turn: their own kind first, then the cops.</summary>
    public List<TacticsObject> InterestingObjects { get; } = [];

    /// <summary>The mission's own step before the criminals move (its waves, reinforcements and scenes) is under way.</summary>
    public bool IsPlayingPreEnemyStep => preEnemyTask is { IsDone: false };

    static bool IsScreenBusy => WindowManager.AnyWindowOpen || ScreenFade.FullscreenMessageVisible;

    public void ActivateEnemyGroup(int groupId) => activeEnemyGroups.Add(groupId);

    public void SetOffensiveness(Enemy enemy)
    {
        if (!enemy.IsInAlert || enemy.CombatBehaviour == AICombatBehaviours.Offensive)
            return;
        enemy.CombatBehaviour = AICombatBehaviours.Passive;
        if (enemy.Injury == InjuryBodyParts.Hand)
            return;
        if (remainingOffensiveCount >= NumActiveUnits || enemy.Injury == InjuryBodyParts.Leg || Draws(remainingOffensiveCount))
        {
            enemy.CombatBehaviour = AICombatBehaviours.Offensive;
            remainingOffensiveCount--;
        }
        else if (Draws(remainingCarefulCount))
        {
            enemy.CombatBehaviour = AICombatBehaviours.Careful;
            remainingCarefulCount--;
        }

        static bool Draws(int budget) => budget > 0 && Rng.Rules.Value < RoleChance;
    }

    /// <summary>Ends a running phase at once, as a load needs.</summary>
    public void ForceFinishPhase()
    {
        if (!IsActive)
            return;
        Battle.CameraController.ResetTarget();
        IsActive = IsPrepairing = false;
        preEnemyTask?.Stop();
        turnTask?.Stop();
        enemies.ForEach(enemy => enemy.ForceFinishTurn());
        EndPhase();
    }

    protected override void OnStartPhase(Action callback)
    {
        turnTask = Battle.StartTask(PlayTurn());
        callback();
    }

    IEnumerable<Wait> PlayTurn()
    {
        yield return preEnemyTask = Battle.StartTask(Battle.Mission.PreEnemyCoroutine());
        preEnemyTask = null;
        var started = Stopwatch.GetTimestamp();
        PlanTurn();
        yield return Wait.Seconds(Pause);
        yield return Wait.While(() => Battle.TacticsUI.ModalUIVisible);
        if (enemies.Count > 0)
            Battle.Battleground.UpdateGridForCharacter(enemies[0]);

        // By index, since those who spawn on the way get their turn too.
        for (var i = 0; i < enemies.Count; i++)
        {
            if (WaitForScriptedEnemy || !CanAct(enemies[i]))
                continue;
            yield return Wait.For(PlayTurnOf(enemies[i]));
            if (Battle.Mission.GameEnded)
                yield break;
        }

        yield return Wait.While(() => WaitForScriptedEnemy);
        Log.Info($"Finished enemy turn in: {Stopwatch.GetElapsedTime(started).TotalSeconds} seconds");
        yield return Wait.Seconds(Pause);
        yield return Wait.While(() => IsScreenBusy);
        EndPhase();
    }

    IEnumerable<Wait> PlayTurnOf(Enemy enemy)
    {
        enemy.DoingTurn = true;
        SetOffensiveness(enemy);
        yield return Wait.While(() => IsScreenBusy);

        // A task of his own, so that a fault in one man's turn does not take the phase with it.
        yield return enemy.StartTask(enemy.TurnCoroutine());
        enemy.DoingTurn = false;
        enemy.CombatBehaviour = AICombatBehaviours.Passive;
        if (enemy.IsVisible)
            yield return Wait.Seconds(Pause);
        else if (enemy.IsInAlert)
            yield return Wait.NextFrame; // A gang that stays put would otherwise do all its thinking in one frame.
    }

    void PlanTurn()
    {
        var ground = Battle.Battleground;
        GetSuspiciousObjects();
        GetActiveGroups();

        // Once the whole squad has been down, they hold nothing back for the rest of the battle.
        if (!ground.Cops.Exists(cop => cop is { IsConscious: true, Injury: InjuryBodyParts.None }))
            maxOffensiveUnits = enemies.Count;
        (remainingOffensiveCount, remainingCarefulCount) = (maxOffensiveUnits, maxCarefulUnits);
    }

    /// <summary>Enemies come before cops, so that the first of equally bad sightings is a man of their own.</summary>
    void GetSuspiciousObjects()
    {
        var ground = Battle.Battleground;
        InterestingObjects.ReplaceItems(ground.Enemies.Concat<TacticsObject>(ground.Cops).Where(unit => unit.IsActiveOnGround));
    }

    void GetActiveGroups()
    {
        var everyoneActs = Battle.Mission.Location == VellmarkMapLocations.Bank;
        activeEnemyGroups.Clear();
        activeEnemyGroups.UnionWith(Battle.Battleground.Enemies.Where(enemy => everyoneActs || StirsHisGroup(enemy)).Select(enemy => enemy.GroupId));
    }

    bool StirsHisGroup(Enemy enemy) => enemy.IsActiveOnGround
        && (enemy is { Behavior: EnemyBehaviors.GoesToPost, GoneToPost: false } || enemy.IsVisible || enemy.OutlineCount > 0
            || enemy.IsCautious || enemy.CheckingSuspicious || Battle.PhaseController.IsAlarmRaisedFor(enemy)
            || enemy.AttackedByOtherOpponents || enemy.AttackingOtherOpponents);

    bool CanAct(Enemy enemy) => activeEnemyGroups.Contains(enemy.GroupId)
        && enemy is { IsUp: true, IsArrested: false, RemainingStunnedTurns: 0, RemainingFreezeTurns: 0 }
        && enemy is { CanExecuteActions: true, Node.Active: true };
}
