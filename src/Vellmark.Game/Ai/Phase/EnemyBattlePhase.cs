/*
 * Keeps the list of criminals and answers questions about them: counts, leaders, rivalries. It
 * also carries out what befalls them as a group, such as waves, spawns, sirens and surrender. The
 * order of the list matters throughout: the turn loop walks it by index, and saved states are
 * matched to units by position. The budget maxOffensiveUnits is shared with the turn logic, which
 * copies it into a working count when it plans each turn.
 */
namespace Vellmark.Ai;

/// <summary>The criminals' side: their turn, their rival gangs, and what the rest of the game asks of them as a whole.</summary>
public sealed partial class EnemyBattlePhase : BattlePhase
{
    /// <summary>
    /// Each entry is made by Pair, lower id first, so a rivalry is stored once and holds both ways.
    /// </summary>
    readonly HashSet<(int, int)> opponentGroups = [];
    readonly List<Enemy> enemies = [];

    public EnemyBattlePhase(Battle battle, Action onPhaseEnded) : base(battle, onPhaseEnded) =>
        (maxOffensiveUnits, maxCarefulUnits) = (battle.MaxOffensiveEnemies, battle.MaxCarefulEnemies);

    public override TeamSide Side => TeamSide.Enemy;

    /// <summary>The side's units, in the order in which they act.</summary>
    public IReadOnlyList<Enemy> Enemies => enemies;

    /// <summary>Criminals still to come; the mission is not won while there are any.</summary>
    public int NumLeftToSpawn { get; set; }

    public int EnemiesNotInitiallyDead => enemies.Count(enemy => !enemy.InitiallyDead);
    public int EnemiesAlive => enemies.Count(enemy => !enemy.IsDead);
    public int EnemiesArrested => enemies.Count(enemy => enemy.IsArrested);
    /// <summary>
    /// Men placed dead by the level are left out. Civilians are included, so CiviliansKilled is a
    /// part of this number and not an addition to it.
    /// </summary>
    public int EnemiesKilled => enemies.Count(enemy => enemy is { IsDead: true, InitiallyDead: false });
    public int CiviliansKilled =>
        enemies.Count(enemy => enemy is { IsDead: true, InitiallyDead: false, Behavior: EnemyBehaviors.Civilian });
    /// <summary>
    /// The first leader in list order, even if he is dead or arrested; null if the side has none.
    /// </summary>
    public Enemy? Leader => enemies.Find(enemy => enemy.IsLeader);
    public Enemy? LookoutGuy => enemies.Find(enemy => enemy.IsLookoutGuy);
    public bool IsAnyAlerted => enemies.Exists(enemy => enemy.IsInAlert);

    /// <summary>
    /// The unit must be an Enemy, or the cast throws. Appending gives him the last place in the
    /// turn order.
    /// </summary>
    public override void AddUnit(TacticsUnit unit)
    {
        base.AddUnit(unit);
        enemies.Add((Enemy)unit);
    }

    public bool HasActiveEnemiesInGroupId(int groupId)
    {
        foreach (var enemy in enemies)
        {
            if (enemy.GroupId == groupId && enemy.IsActive && IsAtLarge(enemy))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Passing true also counts men who are still waiting, inactive, for their wave.
    /// </summary>
    public int GetNumActiveEnemies(bool countInactiveEnemies) =>
        enemies.Count(enemy => IsAtLarge(enemy) && (enemy.IsActive || countInactiveEnemies));

    /// <summary>
    /// Unlike HasActiveEnemiesInGroupId, this ignores IsActive, Disappeared and IsInSafeZone, so
    /// the two can disagree about a group.
    /// </summary>
    public int GetNumActiveEnemiesInGroup(int groupId) =>
        enemies.Count(enemy => enemy.GroupId == groupId && enemy.IsUp && !enemy.IsArrested);

    public void MakeGroupsOpponets(int groupId1, int groupId2) => opponentGroups.Add(Pair(groupId1, groupId2));

    public bool AreOpponents(Enemy first, Enemy second) =>
        first.GroupId != second.GroupId && opponentGroups.Contains(Pair(first.GroupId, second.GroupId));

    public bool HasAnyActiveOpponents(Enemy enemy) => enemies.Exists(other => other.IsUp && AreOpponents(other, enemy));

    public void OnAlarmRaised()
    {
        foreach (var enemy in enemies.Where(Battle.PhaseController.IsAlarmRaisedFor))
            enemy.OnAlarmRaised();
    }

    /// <summary>Brings in a wave, with no action points for the running turn. A man whose cell is taken dies unseen.</summary>
    public List<Enemy> ActivateInactiveEnemies(int waveNumber)
    {
        Log.Info("ActivateInactiveEnemies");
        List<Enemy> wave = [];
        // The filter runs as the loop advances, so the list itself must not gain or lose units
        // inside the body.
        foreach (var enemy in enemies.Where(enemy => !enemy.IsActive && enemy.WaveNumber == waveNumber))
        {
            if (Battle.Battleground.GetObjectInCell(enemy.GridX, enemy.GridY) is not null)
            {
                enemy.ForceKill();
                Log.Warning("Couldn't spawn the enemy, force killing this enemy");
                continue;
            }
            enemy.Activate();
            enemy.ActionPoints = 0;
            wave.Add(enemy);
        }
        // Holds only those who came in; the ones killed on a taken cell are missing.
        return wave;
    }

    /// <returns>Null when anything but a dead criminal is on the cell.</returns>
    public Enemy? SpawnEnemy(EnemySpawnPointData spawnPoint)
    {
        if (Battle.Battleground.GetObjectInCell(spawnPoint.X, spawnPoint.Y) is not (null or Enemy { IsDead: true }))
            return null;
        // The record keeps its defaults, so he belongs to group 0 and has no patrol. The spawn
        // point's mesh index goes straight into the choice of template.
        var record = new EnemyData { EnemySource = new EnemyData.Cell(Battle.Grid[spawnPoint.X, spawnPoint.Y]) };
        var enemy = Battle.CreateEnemy(record, Battle.GetPrefabName(spawnPoint.MeshIndex));
        enemy.CombatBehaviour = AICombatBehaviours.Offensive;
        // With full points and a place at the end of the list, he can still act in a running turn,
        // provided his group is active.
        enemy.ActionPoints = enemy.MaxActionPointsCount;
        Battle.Battleground.AddObject(enemy);
        AddUnit(enemy);
        return enemy;
    }

    /// <summary>Everyone in view gives himself up, except those who are alerted and on their feet.</summary>
    public void ShockAndAwe()
    {
        // A stunned man gives up even if alerted, since he cannot resist.
        foreach (var enemy in InView.Where(enemy => !enemy.IsInAlert || enemy.RemainingStunnedTurns > 0))
        {
            enemy.Arrest(null);
            UnitOverlayInfoManager.AddMarker(enemy, OverlayMarkers.ShockAndAwe);
            // Disappear is passed on only for those who should vanish once arrested; the others
            // get no callback.
            enemy.AnimationLibrary.Surrender(enemy.ShouldDisappearWhenArrested ? enemy.Disappear : null);
        }
        GameManager.State.Stats.OnShockAndAweUsed();
    }

    public void XRay(bool on)
    {
        Battle.PhaseController.XRayEnemies = on;
        foreach (var enemy in InView)
            enemy.ViewConeVisible = on;
        Battle.PhaseController.XRayCurrentDuration = 0;
    }

    /// <returns>Whether the last few give up. If not, the alarm is raised for all.</returns>
    public bool OnSirenUsed()
    {
        if (NumActiveUnits < 3)
        {
            if (Rng.Rules.Value < 0.4f)
                return true;
            // Takes effect when the next turn is planned. With two men left and a budget raised
            // from 1 to 3, the count covers both, so an alerted man without a hand injury turns
            // offensive without a draw.
            maxOffensiveUnits += 2;
        }
        Battle.PhaseController.RaiseAlarmForAll();
        return false;
    }

    public void FillSaveState(PhaseTacticsState state)
    {
        // Written in list order without ids: the state at position i belongs to the enemy at
        // position i.
        state.Enemies.Clear();
        foreach (var enemy in enemies)
        {
            var saved = new EnemyTacticsState();
            enemy.SaveState(saved);
            state.Enemies.Add(saved);
        }
    }

    public void LoadFromSavedState(PhaseTacticsState state)
    {
        (WaitForScriptedEnemy, maxOffensiveUnits) = (false, Battle.MaxOffensiveEnemies);
        // Zip stops at the shorter list, so units without a saved state keep what they have.
        foreach (var (enemy, saved) in enemies.Zip(state.Enemies))
            enemy.LoadFromSavedState(saved);
        IsActive = false;
    }

    IEnumerable<Enemy> InView => enemies.Where(enemy => enemy.IsVisible && enemy.IsUp && !enemy.IsArrested);

    static bool IsAtLarge(Enemy enemy) => enemy is { IsDown: false, IsArrested: false, Disappeared: false, IsInSafeZone: false };

    /// <summary>
    /// Pair(5, 2) and Pair(2, 5) both give (2, 5).
    /// </summary>
    static (int, int) Pair(int a, int b) => (Math.Min(a, b), Math.Max(a, b));
}
