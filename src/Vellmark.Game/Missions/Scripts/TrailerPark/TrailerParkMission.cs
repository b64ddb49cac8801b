/*
 * Sets up the mission and decides how it ends. Initialize starts it at the roadside or straight in
 * the park, depending on whether the default group of cops came along. Each mission check may then
 * start the ride, and ends the game by the leader's fate. In the park PreEnemyCoroutine counts the
 * turns and rings the church bell, and the last bell activates the wave of enemies in the church.
 * LoadFromState puts the truck, the save button and the ride's guard back in line with the saved
 * flags.
 */
namespace Vellmark.Missions;

/// <summary>Take the gang's truck, ride it into the park, and carry the leader out before the last bell empties the church.</summary>
public sealed partial class TrailerParkMission : BaseTacticsMissionWithState<TrailerParkMissionState>, ILevelPart
{
    const int ParkWave = 0, ChurchWave = 1, TruckWave = 2;
    const float BellRange = 200, StrokeSeconds = 2;

    static readonly Color FogColor = new(0.5f, 0.5f, 0.5f, 0.1f);

    public TrailerParkCutscene Cutscene = null!;
    public int TurnsBetweenBells = 6;
    public int NumberOfBells = 5;
    public Node Church = null!;
    public string BellSound = "ChurchBell";

    public override VellmarkMapLocations Location => VellmarkMapLocations.TrailerPark;

    /// <summary>
    /// An arrest does not win here; OnCheckMissionState grants the win when the leader is in a safe
    /// zone.
    /// </summary>
    protected override bool CaughtLeaderIsWin => false;

    /// <summary>The wounded man of the first contract, if it was accepted.</summary>
    Civilian? Brother => Tactics.HasAcceptedContract(Contracts.Contract1) ? Battleground.Civilians.FirstOrDefault() : null;

    public void Wire(LevelScene scene, Battle battle)
    {
        Church = scene[nameof(Church)];
        Cutscene = TrailerParkCutscene.Build(scene);
        scene.Level.Objects.AddChild(Cutscene.Node);
        scene.RequireWaves(ParkWave, ChurchWave);
        scene.RequireFreeCells([Roadblock, .. CrewPosts]);
        scene.RequireBox(TacticsLootBoxVisuals.Caviar);
        scene.Require(battle.StartData.CivilianList.Count > 0, "a civilian");
        // Enemies marked for normal difficulty only are left out, so that both posts can be filled
        // without them.
        var crew = battle.StartData.EnemyDataList.Count(data => data is { WaveNumber: TruckWave, OnlyNormalDifficulty: false });
        scene.Require(crew >= CrewPosts.Length, $"{CrewPosts.Length} criminals of wave {TruckWave}");
        // Six roadside slots, 0 to 5, are matched by 6 to 11 in the park, and only the last, 2 * 6
        // - 1 = 11, is looked up.
        scene.Require(battle.StartData.GetCopDataForSlotIndex(Contracts.Default, 2 * FirstParkSlot - 1) is not null,
            "a start cell in the park for each one at the roadside");
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        RollInFog(FogColor);
        hasCopsInEntryPoint = Tactics.CopGroups.Contains(Contracts.Default);
        if (hasCopsInEntryPoint)
            StartAtTheRoadside();
        else
            StartInThePark();
        GiveContractItem(Contracts.Contract1, TacticsItems.MedKitBig);
    }

    public override bool IsMissionObject(TacticsObject obj) => obj.Node == Church;

    public override void OnLootBoxCollected(TacticsLootBox lootBox)
    {
        if (lootBox.Data.Visual == TacticsLootBoxVisuals.Caviar)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract2);
    }

    /// <summary>The bell strikes once more each time it rings.</summary>
    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // With ParkTurnStart 3 and six turns between bells, turn 8 gives 6 / 6, the first bell
        // with nothing over, and turn 14 the second. Turn 9 leaves 1 over and stays silent. At the
        // roadside the result is discarded by the first test below.
        var (bell, turnsOver) = Math.DivRem(Phases.TurnNumber - State.ParkTurnStart + 1, TurnsBetweenBells);
        if (!State.GotIntoThePark || State.PeopleGotOutOfChurch || turnsOver != 0)
            yield break;
        yield return Camera.Visit(Church, autoReset: true);
        for (var stroke = 0; stroke < bell; stroke++)
        {
            SoundEffectManager.PlaySound3D(BellSound, Church.Position, BellRange, randomizeVolume: false);
            yield return Wait.Seconds(StrokeSeconds);
        }
        // The warning comes one bell ahead, at the fourth of five.
        if (bell + 1 == NumberOfBells)
            yield return Dispatch("Commune_DispatchMessage2");
        if (bell != NumberOfBells)
            yield break;
        Battle.MusicPlayer.PeopleGotOutOfChurch();
        EnemyPhase.ActivateInactiveEnemies(ChurchWave);
        // This also silences the bells, since the test at the top ends the method from now on.
        State.PeopleGotOutOfChurch = true;
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        Cutscene.LoadState(State);
        Battle.TacticsUI.TopPanel.CanSave = State.GotIntoThePark;
        // The guard is not part of the saved state. Left set by a ride before the load, it would
        // keep the truck at the roadblock for good.
        driveHasBegun = false;
    }

    protected override void OnCheckMissionState()
    {
        base.OnCheckMissionState();
        JudgeRescue(Brother, ObjectiveTypes.Contract1);
        DriveOffIfReady();
        // Death is tested first, so a leader who lies dead in a safe zone still loses the mission.
        if (EnemyPhase.Leader is { IsDead: true })
        {
            MarkObjectiveFailed(ObjectiveTypes.Main1);
            EndTheGame(false);
        }
        else if (EnemyPhase.Leader is { IsInSafeZone: true })
        {
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
            EndTheGame(true);
        }
    }

    protected override void OnMissionEnded()
    {
        // The win may come while a cop still has the man on his shoulders, and he counts as
        // rescued then too.
        if (IsSuccessfull && Brother is { IsBeingCarried: true })
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
    }
}
