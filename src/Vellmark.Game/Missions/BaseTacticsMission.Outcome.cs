/*
 * Decides when the mission is won or lost and settles what follows. CheckMissionState tests the
 * optional objective and then calls OnCheckMissionState, whose rules a level tunes through the
 * virtual flags or replaces by overriding. Verdicts end in EndTheGame, which scripts can also
 * reach directly; it acts only while GameEnded is false, so the order of the tests decides which
 * verdict counts when several hold at once.
 */
namespace Vellmark.Missions;

public partial class BaseTacticsMission
{
    /// <summary>
    /// Mutes CheckMissionState alone; EndTheGame does not look at it.
    /// </summary>
    bool isWinning;

    protected virtual bool HostagesMustKeptAlive => true;
    protected virtual bool WinIfAllEnemiesCaught => false;
    protected virtual bool CountInactiveEnemies => true;
    protected virtual bool FailOnTurnLimit => true;
    protected virtual bool DeactivatedBombsIsWin => true;
    protected virtual bool CaughtLeaderIsWin => true;

    /// <summary>Some cop is still in the fight.</summary>
    protected bool AnyCopIsAble =>
        Phases.PlayerPhase.Units.Any(cop => cop is { IsDead: false, IsInSafeZone: false, Injury: not InjuryBodyParts.Torso });

    public static int GetMissionCompleteXP(bool healthy, bool sandbox) => (healthy, sandbox) switch
    {
        (true, false) => Tuning.ExpGainMissionNoHarm,
        (false, false) => Tuning.ExpGainMissionWithInjury,
        (true, true) => Tuning.ExpGainSandboxNoHarm,
        (false, true) => Tuning.ExpGainSandboxWithInjury,
    };

    /// <summary>To be called after every event that can change the outcome.</summary>
    public void CheckMissionState()
    {
        if (GameEnded || isWinning || Battle is null)
            return;
        CheckOptionalObjective();
        OnCheckMissionState();
    }

    public void WinTheGame() => EndTheGame(true);

    public void LoseTheGame() => EndTheGame(false);

    /// <summary>Ends the mission. The first decision stands.</summary>
    public void EndTheGame(bool success)
    {
        if (GameEnded)
            return;
        Battle.Playing = false;
        (IsSuccessfull, IsFailed) = (success, !success);
        if (success)
        {
            foreach (var cop in Battleground.Cops)
                cop.CarryingLoot?.CollectLoot();
        }

        OnGameEnded?.Invoke();
        // Repeated because a script can end the mission without passing through CheckMissionState;
        // an objective already decided is left alone.
        CheckOptionalObjective();
        // IsSuccessfull and IsFailed are already set here, so an override can read the verdict but
        // can't change it through EndTheGame.
        OnMissionEnded();
        if (success)
            PayMissionExperience();
        Battle.TacticsUI.BottomPanel.HideScreenButtons();
    }

    protected virtual void OnCheckMissionState()
    {
        if (Battleground.ExplodedBombs > 0)
            EndTheGame(false);
        // Without the count test, a level with no bombs would have zero active ones and be won at
        // the first check. After an explosion above, the loss already stands.
        if (Battleground.Bombs.Count > 0 && Battleground.ActiveBombs == 0 && DeactivatedBombsIsWin)
            EndTheGame(true);

        var leader = EnemyPhase.Leader;
        // The first match decides: a killed hostage loses even if the leader is arrested. Cops in
        // the safe zone don't count as able, so a level won by evacuation must settle that before
        // this chain reaches AnyCopIsAble.
        if (HostagesMustKeptAlive && Battleground.HostagesKilled > 0)
            EndTheGame(false);
        else if (FailOnTurnLimit && Phases is { HasTurnLimit: true, TurnsLeft: 0 })
            RunOutOfTime();
        else if (leader is { IsDead: true })
            EndTheGame(false);
        else if (leader is { IsArrested: true } && CaughtLeaderIsWin)
            EndTheGame(true);
        else if (!AnyCopIsAble)
            EndTheGame(false);
        else if (leader is null && WinIfAllEnemiesCaught && EnemyPhase.NumLeftToSpawn <= 0
            && EnemyPhase.GetNumActiveEnemies(CountInactiveEnemies) == 0)
            EndTheGame(true);
    }

    /// <summary>Once, as the mission ends; objectives can still be marked.</summary>
    protected virtual void OnMissionEnded() { }

    /// <summary>Wins at the cost of every cop who is still on the map.</summary>
    protected void WinAndLeaveTheRest()
    {
        // Each death asks for a check, which would find no able cop and call the mission lost.
        isWinning = true;
        foreach (var cop in Battleground.Cops.Where(cop => cop is { IsDead: false, IsInSafeZone: false, Disappeared: false }))
            cop.Kill(showMarkers: false);
        isWinning = false;
        EndTheGame(true);
    }

    void RunOutOfTime()
    {
        foreach (var bomb in Battleground.Bombs.Where(bomb => !bomb.IsDefused))
            bomb.Exploded();
        EndTheGame(false);
    }

    void CheckOptionalObjective()
    {
        if (MissionData is { HasOptionalObjective: true } && EnemyPhase.CiviliansKilled > 0)
            MarkObjectiveFailed(ObjectiveTypes.Optional);
    }

    void PayMissionExperience()
    {
        // On the Estate, an injured survivor gets ExpGainSandboxWithInjury and an unhurt one
        // ExpGainSandboxNoHarm; dead cops get nothing.
        var sandbox = Location is VellmarkMapLocations.Estate or VellmarkMapLocations.Mall or VellmarkMapLocations.TrailerPark;
        foreach (var cop in Battleground.Cops.Where(cop => !cop.IsDead))
            cop.GainXP(GetMissionCompleteXP(cop.Injury == InjuryBodyParts.None, sandbox), ActionCategory.Neutral);
    }
}
