/*
 * Runs a fight in two waves, in which a member of group 1 or 3 must be arrested alive.
 * OnCheckMissionState drives it: it looks for that witness, tests whether the squad has left, and
 * brings the second wave once the first is down. The exit stays shut from Initialize until the
 * backup's arrival opens it. The arrivals themselves and the cutscenes are in the other part of
 * this class.
 */
namespace Vellmark.Missions;

/// <summary>Pull one of Varkov's men alive out of a gang fight, hold the quarry until backup comes, then get out.</summary>
public sealed partial class BigRiftMission : BaseTacticsMissionWithState<BigRiftMissionState>, ILevelPart
{
    const int FightingGroup = 1, RivalGroup = 2, OfficeGroup = 3;

    static readonly Color FogColor = new(0.04f, 0.05f, 0.14f, 0.4f);

    public override VellmarkMapLocations Location => VellmarkMapLocations.BigRift;
    public override string TurnLimitTextId => "BigRiftWaitForBackup";

    protected override bool HostagesMustKeptAlive => false;
    /// <summary>
    /// The turn count here is a wait for help, so reaching its end must not lose the mission.
    /// </summary>
    protected override bool FailOnTurnLimit => false;

    /// <summary>Somebody has got out, and nobody who can still run is left behind.</summary>
    bool SquadIsOut => Battleground.Cops.Exists(cop => cop is { IsInSafeZone: true, IsDead: false, Injury: not InjuryBodyParts.Torso })
        && !Battleground.Cops.Exists(cop =>
            cop is { IsDead: false, Injury: not (InjuryBodyParts.Torso or InjuryBodyParts.Leg), Disappeared: false, IsInSafeZone: false });

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        Camera.Rain.SetRain(true);
        RollInFog(FogColor);

        // Group 2 is the enemy of both 1 and 3, while 1 and 3 are not set against each other. Only
        // 1 and 2 start out alarmed.
        EnemyPhase.MakeGroupsOpponets(FightingGroup, RivalGroup);
        EnemyPhase.MakeGroupsOpponets(OfficeGroup, RivalGroup);
        Phases.RaiseAlarmForGroup(FightingGroup);
        Phases.RaiseAlarmForGroup(RivalGroup);
        foreach (var enemy in EnemyPhase.Enemies)
            enemy.OverrideVisibility(true);
        OpenTheWayOut(false);
        LoadCutscenes();
        // Hidden until BringReinforcements starts the count, and marked successful when the backup
        // has come.
        AddExtraObjective(new ObjectiveState
        {
            Objective = ObjectiveTypes.Extra, ExtraTextId = TurnLimitTextId, IsTimeLimited = true, IsHidden = true,
        });
    }

    protected override void OnCheckMissionState()
    {
        var allAreDown = EnemyPhase.GetNumActiveEnemies(false) == 0;
        if (allAreDown)
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
        if (!State.AnyVellmarkArrested)
            LookForAWitness(allAreDown);

        // A mission lost for want of a witness kills nobody on the way out.
        if (SquadIsOut)
        {
            // Wounds decide who counts as out. With one healthy cop in the zone and another
            // outside with a leg wound, the squad is out; a healthy cop still outside holds it
            // back. A cop in the zone with a torso wound does not count as having got out.
            if (!GameEnded)
                WinAndLeaveTheRest();
            return;
        }
        if (allAreDown && State is { AnyVellmarkArrested: true, Cutscene2Played: false }
            && Phases.CurrentSide == TeamSide.Player && AnyCopIsAble)
        {
            // This check runs again while the cutscenes play and the flag is still false; ??=
            // keeps the first handle and starts nothing twice.
            reinforcements ??= Interlude(BringReinforcements());
            // Between the waves no enemy is active, so the base rules are not asked until the
            // second wave is there.
            return;
        }
        CheckTheWatchman();
        base.OnCheckMissionState();
    }

    void LookForAWitness(bool allAreDown)
    {
        // Those who are down drop out of the list. If they all are, it is empty, TrueForAll is
        // true for an empty list, and the mission is lost; the same happens when the rest have all
        // disappeared.
        var witnesses = Battleground.Enemies.FindAll(enemy =>
            enemy is { IsActive: true, GroupId: FightingGroup or OfficeGroup, IsDown: false });
        State.AnyVellmarkArrested = witnesses.Exists(enemy => enemy.IsArrested);
        if (State.AnyVellmarkArrested)
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
        else if (allAreDown || witnesses.TrueForAll(enemy => enemy.Disappeared))
            EndTheGame(false);
    }

    void CheckTheWatchman()
    {
        if (State.CivilianKilled || !Tactics.HasAcceptedContract(Contracts.Contract1))
            return;
        // A death is tested before the rescue, so one killed hostage fails the contract, and
        // CivilianKilled then ends these checks for good.
        if (Battleground.HostagesKilled > 0)
        {
            State.CivilianKilled = true;
            MarkObjectiveFailed(ObjectiveTypes.Contract1);
        }
        else if (Battleground is { HostagesAreSecure: true, Hostages: [{ Disappeared: false } watchman, ..] })
        {
            // Needs at least one hostage and looks at the first. Once he has disappeared the
            // pattern no longer matches, so this happens once.
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
            Battleground.OnObjectRemovedFromGround(watchman);
            watchman.Disappear();
        }
    }

    void OpenTheWayOut(bool isOpen) => Battleground.CanUseSpecialSafeZone = Battleground.AnyCopCanExitThroughSafeZone = isOpen;
}
