namespace Vellmark.BattleCore;

public sealed partial class PhaseController
{
    public bool AlarmIsRaisedForAll { get; set; }
    public List<int> AlarmedGroups { get; } = [];

    /// <summary>A group's alarm dies down with its last active member.</summary>
    public bool AlarmIsRaised
    {
        get
        {
            foreach (var group in AlarmedGroups)
            {
                if (EnemyPhase.HasActiveEnemiesInGroupId(group))
                    return true;
            }
            return AlarmIsRaisedForAll;
        }
    }

    /// <summary>Also alerts a criminal who has not yet heeded an alarm that concerns him.</summary>
    public bool IsAlarmRaisedFor(Enemy enemy)
    {
        if (enemy.IsInAlert)
            return true;
        if (!IsAlarmed(enemy.GroupId))
            return false;
        // Getting ready to fight would stand up a criminal who is down or in cuffs.
        if (enemy is { IsConscious: true, IsArrested: false })
            enemy.SetToAlerted();
        return true;
    }

    public bool ShouldRaiseTheAlarm(Enemy enemy) => enemy.IsInAlert && !IsAlarmed(enemy.GroupId);

    /// <summary>A criminal calls his group to that cell.</summary>
    public void RaiseAlarm(Enemy enemy, int x, int y, Action? callback)
    {
        if (AlarmedGroups.Contains(enemy.GroupId))
        {
            callback?.Invoke();
            return;
        }
        var wasRaised = AlarmIsRaised;
        AlarmedGroups.Add(enemy.GroupId);
        battle.Mission.OnAlarmRaised(enemy, () => callback?.Invoke());
        foreach (var other in MembersOf(enemy.GroupId).Where(other => other != enemy))
            other.PutInAlertState(x, y, true);
        AnnounceAlarm(wasRaised, x, y);
    }

    public void RaiseAlarmForAll()
    {
        var wasRaised = AlarmIsRaised;
        AlarmIsRaisedForAll = true;
        AnnounceAlarm(wasRaised, -1, -1);
    }

    /// <summary>Alerts a group without a word to the mission or the player.</summary>
    public void RaiseAlarmForGroup(int groupId)
    {
        if (AlarmedGroups.Contains(groupId))
            return;
        AlarmedGroups.Add(groupId);
        MembersOf(groupId).ForEach(enemy => enemy.OnAlarmRaised());
    }

    bool IsAlarmed(int groupId) => AlarmIsRaisedForAll || AlarmedGroups.Contains(groupId);

    List<Enemy> MembersOf(int groupId) => [.. EnemyPhase.Units.OfType<Enemy>().Where(enemy => enemy.GroupId == groupId)];

    void AnnounceAlarm(bool wasRaised, int x, int y)
    {
        EnemyPhase.OnAlarmRaised();
        OnTurnsCountUpdated?.Invoke();
        battle.Mission.CheckMissionState();
        if (!wasRaised && CurrentSide == TeamSide.Enemy)
            TacticsCallOuts.AlarmState(PlayerPhase.GetCalloutCop(x, y));
    }
}
