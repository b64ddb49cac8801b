namespace Vellmark.Missions;

/// <summary>Horde mode: ever larger waves, and supplies between them, until no cop is left standing.</summary>
public sealed partial class HordeModeMission : BaseTacticsMissionWithState<HordeModeMissionState>, ILevelPart
{
    public const int BackupTurn = 40;

    const int BackupLessonTurn = 2;

    bool doneTutorial, doneBackupTutorial;

    /// <summary>The player's turns since the warm-up ended.</summary>
    int enemySpawnTurns;

    public int WaveCount { get; private set; }

    /// <summary>The coming enemy turn starts a wave.</summary>
    public bool NewWaveTurn { get; private set; }

    /// <summary>The score: the turns held since the warm-up.</summary>
    public int TurnCount => Math.Max(Phases.TurnNumber - Tuning.HordeWarmUpTurns, WaveCount);

    public override VellmarkMapLocations Location => VellmarkMapLocations.Railways;
    public override bool IsHordeMode => true;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.Require(battle.StartData.EnemySpawnPoints.Count > 0, "spawn points");
        scene.Require(battle.EnemyPrefabNames.Length >= SpecialKinds.Length, $"{SpecialKinds.Length} special kinds in 'battle: kinds='");
        Node.Add(new HordeModeWeather(battle));
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        GameManager.State.Inventory.BoughtExtraInventory = true;
        StartTask(SpawnLoot(firstTime: true));
    }

    public override void OnPlayerTurnStarted() => StartTask(OpenTheTurn());

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        if (!NewWaveTurn)
            yield break;
        WaveCount++;
        SpawnEnemies();
        if (WaveCount > 1)
            yield return Wait.For(SpawnLoot(firstTime: false));
        NewWaveTurn = false;
    }

    IEnumerable<Wait> OpenTheTurn()
    {
        Battle.InputManager.DisableInputAndVisualization();
        if (!doneTutorial)
        {
            doneTutorial = true;
            yield return Wait.ForCallback(done => TutorialWithPictureWindow.ShowSingle("HordeModeTutorial", "Tutorial_HordeMode", done));
        }
        if (!doneBackupTutorial && TurnCount == BackupLessonTurn)
        {
            doneBackupTutorial = true;
            yield return Wait.ForCallback(done =>
                TutorialWithPictureWindow.ShowSingle("HordeModeBackupTutorial", "Tutorial_HordeModeBackup", done));
        }
        yield return Wait.ForCallback(SpawnBackup);
        DoSpawns();
        Battle.InputManager.ResumeInputAndVisualization();
    }

    /// <summary>Brings the veteran in on the backup turn; on any other turn goes straight on.</summary>
    public void SpawnBackup(Action callback)
    {
        if (Phases.TurnNumber == BackupTurn)
            Battle.SpawnHordeModeBackup(callback);
        else
            callback();
    }

    /// <summary>Decides whether the coming enemy turn brings a wave, and has its banner say when the next one is due.</summary>
    void DoSpawns()
    {
        var warmUpLeft = Tuning.HordeWarmUpTurns - Phases.TurnNumber;
        var period = Tuning.HordeEnemySpawnTurns;
        if (warmUpLeft <= 0)
            enemySpawnTurns++;
        NewWaveTurn = enemySpawnTurns % period == 1;

        var banner = Battle.TacticsUI.Banner;
        banner.BlackEnemyTurnBanner = NewWaveTurn;
        banner.EnemyTurnOverrideText = warmUpLeft > 0 ? TextDatabase.Format("HordeModeWarmup", warmUpLeft)
            : NewWaveTurn ? TextDatabase.Format("HordeModeWave", WaveCount + 1)
            : TextDatabase.Format("HordeModeTurnTicker", period - (enemySpawnTurns - 1) % period);
    }
}
