/*
 * Turns events in battle and mission results into achievement unlocks, with tallies that are saved
 * as part of GameState. Wounds, arrests and shock-and-awe uses raise a counter and report its new
 * total at once. A win unlocks its achievements straight away, while the mission's end updates two
 * lasting flags and then judges the campaign-wide ones. Both mission methods read the current
 * mission from GameManager.State.Tactics, so they must run before it is cleared.
 */
namespace Vellmark.Persistence;

/// <summary>The campaign's counters for achievements.</summary>
public sealed class GameplayStats
{
    const int SmallSquadSize = 3;

    public bool MissedAContract { get; set; }
    public bool CompletedMissionWithMoreThan3 { get; set; }
    public int WoundedInLeg { get; set; }
    public int ArrestedCriminals { get; set; }
    public int ShowAndAweCount { get; set; }

    public void OnWoundedCriminalInLeg() => Report(Achievements.LegShots, ++WoundedInLeg);

    public void OnArrestedCriminal() => Report(Achievements.ManyArrests, ++ArrestedCriminals);

    public void OnShockAndAweUsed() => Report(Achievements.ShockAndAweUses, ++ShowAndAweCount);

    /// <summary>Unlocks what winning the current mission earns.</summary>
    /// <param name="outcome">The objectives as the battle left them: the campaign's copy is brought up to date only later.</param>
    public void OnMissionSuccessful(IReadOnlyList<ObjectiveState> outcome, bool allCopsIntact)
    {
        var mission = GameManager.State.Tactics;
        if (mission.IsHordeMode || mission.Location == VellmarkMapLocations.None)
            return;

        // Other wins find their achievement by name, Estate giving WonEstate; Enum.Parse throws if
        // no such member exists.
        if (mission.Location == VellmarkMapLocations.Bank)
            Unlock(Achievements.WonBankUnhurt, allCopsIntact);
        else
            Unlock(Enum.Parse<Achievements>($"Won{mission.Location}"));
        Unlock(Achievements.PhotoStudioCred, mission.Location.IsSideMission() && mission.StreetCred > 0);
        Unlock(Achievements.EstateFifthContract, mission.Location == VellmarkMapLocations.Estate
            && outcome.Any(objective => objective is { Objective: ObjectiveTypes.Contract5, IsSuccessful: true }));
    }

    /// <summary>
    /// TacticsState.FinishTheMission calls this before Clear, which would empty the objectives and
    /// squad counted here.
    /// </summary>
    public void OnMissionFinished()
    {
        var mission = GameManager.State.Tactics;
        var isLast = mission.Location == VellmarkMapLocations.FinalMission;
        var fulfilled = mission.Objectives.Count(objective => objective is { IsContract: true, IsSuccessful: true });
        // A contract never accepted counts as missed too: two fulfilled of three offered sets the
        // flag, and |= keeps it set through later missions. Both flags are updated before the
        // unlocks, so the last mission counts towards its own verdict.
        MissedAContract |= fulfilled < MissionDatabase.Instance[mission.Location].Contracts.Count;
        CompletedMissionWithMoreThan3 |= mission.Cops.Count > SmallSquadSize;

        Unlock(Achievements.AllContracts, isLast && !MissedAContract);
        Unlock(Achievements.EstateFifthContract, isLast && !MissedAContract);
        Unlock(Achievements.SmallSquads, isLast && !CompletedMissionWithMoreThan3);
        Unlock(Achievements.SoloMission, mission.Cops.Count == 1);
    }

    /// <summary>
    /// Takes the running total, not a step; without a platform service the report is dropped, but
    /// the saved counter has already risen.
    /// </summary>
    static void Report(Achievements achievement, int count) =>
        MobilePlatformServiceManager.InstanceOrNull?.UpdateAchievementSteps(achievement, count);

    static void Unlock(Achievements achievement, bool earned = true)
    {
        if (earned)
            AchievementsManager.UnlockAchievement(achievement);
    }
}
