namespace Vellmark.Missions;

/// <summary>The first mission: a robbery in progress, through which the step tutorial leads.</summary>
public sealed class BankMission : BaseTacticsMissionWithState<BankMissionState>, ILevelPart
{
    const int BackDoorEdge = 2967;
    const int CameraHintTurn = 2;
    const float AttackCameraWeight = 0.5f;

    /// <summary>The cops of the hand-over: the one with the medkit, the one beside him, and the one who bleeds.</summary>
    const int Medic = 0, Partner = 1, Patient = 2;

    /// <summary>The hand-over's page for a medic who cannot walk.</summary>
    public const string LegHitPage = "Tutorial_NextTurnLegHit";

    /// <summary>The hand-over's page when nobody can be saved, or nobody can save him: only the last robber is left.</summary>
    const string FightPage = "Tutorial_NextTurnFight";

    static readonly (int X, int Y) EscapeCell = (44, 24);
    static readonly (int X, int Y) CoverCell = (37, 19);

    Enemy enemy1 = null!, enemy2 = null!, enemy3 = null!;
    bool shouldStartEnemyShootOut, cameraControlShown;

    string? askedOfTheSquad;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Bank;

    /// <summary>The page that the squad was last given for its wounded, once the lesson has handed it over; none before.</summary>
    public string? AskedOfTheSquad => askedOfTheSquad;
    public override bool HasIntroCutscene => true;

    protected override bool WinIfAllEnemiesCaught => true;

    public void Wire(LevelScene scene, Battle battle) => battle.TacticsTutorial = battle.Node.Add(new TacticsTutorial(BankLesson.Steps));

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        (enemy1, enemy2, enemy3) = (EnemyAt(33, 24), EnemyAt(38, 19), EnemyAt(36, 16));

        Enemy EnemyAt(int x, int y) => Battleground.Enemies.First(enemy => (enemy.GridX, enemy.GridY) == (x, y));
    }

    public override IEnumerable<Wait> PlayIntroCutscene()
    {
        Battle.Roofs[0]?.SetVisibility(false);
        Camera.InitializeIntro(Battle.IntroStart, snowRate: 0);
        yield return Wait.For(BankRobberyStartScreen.Instance.Show());
        yield return Wait.For(Camera.IntroCoroutine2(Battle.IntroStart, zoomMultiplier: 0.75f, introDuration: 2));
        yield return Wait.For(TacticsMessageWithPictureWindow.ShowCoroutine("BankRobberyTitle",
            ["BankRobberyMessage1", "BankRobberyMessage2", "BankRobberyMessage3", "BankRobberyMessage4"],
            ["BankMessage1", "BankMessage2", "BankMessage3", "BankMessage4"], "Proceed", null, "", null));
        Battle.Roofs[0]?.SetVisibility(true);
        var squad = Phases.PlayerPhase.FirstUnitToMove.Node.Position;
        yield return Wait.For(Camera.IntroCoroutine(Battle.IntroStart, squad, snowRate: 0, zoomMultiplier: 0.6666f, introDuration: 5));
    }

    public override void OnPlayerTurnStarted()
    {
        // A criminal's shot may since have made the hand-over's way impossible: then the squad is told why, and what else to do.
        if (askedOfTheSquad is not (null or LegHitPage) && ChooseHandOverPage() == LegHitPage)
        {
            askedOfTheSquad = LegHitPage;
            StartTask(TellOfTheLegHit());
        }
        if (Phases.TurnNumber != CameraHintTurn || cameraControlShown)
            return;
        cameraControlShown = true;
        var (message, picture) = InputManager.UsingGamepad ? ("Tutorial_CameraControlController", "Tutorial_CameraControlController")
            : InputManager.CurrentDevice == InputDevices.TouchScreen ? ("Tutorial_CameraControlMobile", "Tutorial_ControlMobile")
            : ("Tutorial_CameraControlMouse", "Tutorial_CameraControlMouse");
        TutorialWithPictureWindow.ShowSingle(message, picture, null);
    }

    /// <summary>
    /// The page that hands the squad over, for the squad as the criminals' last turn has left it: it asks only for what the
    /// cops can still do. The usual page has the medic walk to the wounded; a medic hit in the leg gives the medkit to his
    /// partner instead; with nobody left to save, or nobody to save him, it is only the last robber.
    /// </summary>
    public string HandOverPage() => askedOfTheSquad = ChooseHandOverPage();

    string ChooseHandOverPage()
    {
        var squad = Phases.PlayerPhase.Cops;
        // A squad without the three cops of the lesson is only asked to fight.
        if (squad.Count <= Patient)
            return FightPage;
        var (medic, partner, patient) = (squad[Medic], squad[Partner], squad[Patient]);
        if (patient is not { IsDead: false, Injury: InjuryBodyParts.Torso } || !medic.Items.Contains(TacticsItems.MedKitBig)
            || !medic.CanExecuteActions)
            return FightPage;
        if (medic.LegsIsAlright)
            return TacticsTutorial.HandOverPage;
        var canReachTheMedic = partner.LegsIsAlright || Battleground.CanTrade(medic.GridX, medic.GridY, partner.GridX, partner.GridY);
        return partner.CanExecuteActions && canReachTheMedic ? LegHitPage : FightPage;
    }

    IEnumerable<Wait> TellOfTheLegHit()
    {
        yield return Wait.Until(() => GameEnded || TacticsTutorial.IsPlayersMove(Battle));
        if (!GameEnded)
            TutorialWithIconWindow.ShowSingle(null, "Tutorial_CopLegHit", "TradeIcon", null);
    }

    /// <summary>The next turn of the criminals begins with the shoot-out, unless it has been played.</summary>
    public void StartEnemyShootOut() => shouldStartEnemyShootOut = true;

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        if (!shouldStartEnemyShootOut || State.PlayedEnemyShootOut)
            return [];
        State.PlayedEnemyShootOut = true;
        return PlayEnemyShootOut();
    }

    /// <summary>One robber wounds a cop and gets away, the second takes cover and misses, the third wounds another.</summary>
    public IEnumerable<Wait> PlayEnemyShootOut()
    {
        Phases.RaiseAlarmForGroup(1);
        foreach (var enemy in new[] { enemy1, enemy2, enemy3 })
            UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(enemy.Node);
        enemy1.OverrideVisibility(true);
        enemy1.PutInAlertState(0, 0, doSoundAndMarker: true);
        yield return Wait.For(Attack(enemy1, copIndex: 0, InjuryBodyParts.Torso, chance: 1));

        Phases.RaiseAlarmForGroup(1);
        Phases.RaiseAlarmForGroup(2);
        yield return Wait.For(Walk(enemy1, EscapeCell));
        enemy1.OverrideVisibility(false);
        Battleground.CloseDoor(BackDoorEdge, null);
        enemy1.ActionPoints = 0;
        enemy1.Disappear();
        yield return Wait.RealSeconds(1);

        yield return Wait.For(Walk(enemy2, CoverCell));
        yield return Wait.For(Attack(enemy2, copIndex: 1, InjuryBodyParts.Head, chance: 0));
        enemy2.ActionPoints = 0;
        yield return Wait.For(Attack(enemy3, copIndex: 2, InjuryBodyParts.Torso, chance: 1));
        enemy3.ActionPoints = 0;
        yield return Wait.NextFrame;
    }

    IEnumerable<Wait> Walk(Enemy enemy, (int X, int Y) cell)
    {
        Camera.SetTarget(enemy.Node);
        return enemy.MoveToPositionSimple(cell.X, cell.Y);
    }

    IEnumerable<Wait> Attack(Enemy enemy, int copIndex, InjuryBodyParts bodyPart, float chance)
    {
        Camera.SetTarget(enemy.Node);
        enemy.OverrideActionChance = chance;
        yield return Wait.For(enemy.AttackOpponent(Phases.PlayerPhase[copIndex], bodyPart, AttackCameraWeight));
        enemy.OverrideActionChance = null;
    }
}
