namespace Vellmark.Missions;

/// <summary>Leads the player through the first mission, one step of a table at a time. The input controller enforces each step.</summary>
public sealed class TacticsTutorial(IReadOnlyList<TutorialAction> actions) : Component
{
    /// <summary>The criminals' turn that follows this step is the scripted shoot-out.</summary>
    public const int ShootOutStep = 38;

    /// <summary>The lesson on chances follows this step.</summary>
    public const int ChanceStep = 40;

    const float SignPause = 0.5f;

    /// <summary>The page that hands the squad over once the last step is done.</summary>
    public const string HandOverPage = "Tutorial_NextTurn";

    static readonly WorldLocal<bool> hasTutorialEnded = new();

    TacticsTutorialHint hint = null!;
    Battle? battle;
    TaskHandle? handOver;
    int tutorialIndex = -1;

    public static bool HasTutorialEnded => hasTutorialEnded.Value;

    /// <summary>Labels with a show-and-hide animator, for <see cref="ShowNextHintOnGround"/>. The Bank does without.</summary>
    public IReadOnlyList<Node> Signs { get; init; } = [];

    public int CurrentIndex { get; private set; } = -1;

    public void Initialize(Battle owner)
    {
        (battle, hasTutorialEnded.Value) = (owner, false);
        owner.TacticsUI.TutorialTooltip.Node.Active = true;
        hint = TacticsTutorialHint.Create(owner, Node);
        foreach (var (i, sign) in Signs.Index())
            sign.Require<Label>().Text = TextDatabase.Localize($"TacticsTutorialText{i}");
    }

    public void SetTutorialAction(int index)
    {
        CurrentIndex = index;
        if (index == ShootOutStep)
            (battle!.Mission as BankMission)?.StartEnemyShootOut();
        battle!.InputManager.SetTutorialAction(actions[index], hint.Cell.Node, hint.Hide, () => OnStepDone(index));
        hint.Show(actions[index]);
    }

    public void StopTutorial()
    {
        handOver?.Stop();
        (CurrentIndex, hasTutorialEnded.Value) = (actions.Count, true);
        battle!.InputManager.ClearTutorialAction();
        hint.Hide();
    }

    /// <summary>Takes the current sign down and puts the next up once it is the player's move.</summary>
    public IEnumerable<Wait> ShowNextHintOnGround()
    {
        ShowSign(false);
        yield return Wait.Seconds(SignPause);
        yield return Wait.Until(() => battle!.PhaseController.PlayerPhase is { IsActive: true, IsPrepairing: false });
        yield return Wait.Seconds(SignPause);
        tutorialIndex++;
        ShowSign(true);

        void ShowSign(bool visible) => Signs.ElementAtOrDefault(tutorialIndex)?.Require<Animator>().SetBool(UiAnimators.IsVisible, visible);
    }

    protected override void OnUpdate()
    {
        if (CurrentIndex < 0 && battle is { GameStarted: true, CameraController.DoingIntro: false, TacticsUI.ModalUIVisible: false })
            SetTutorialAction(0);
    }

    // The last step may spend the squad's last points, which ends the turn: the page that hands the squad over waits for the
    // player's next move, rather than coming up as the criminals start theirs.
    IEnumerable<Wait> HandOverTheSquad()
    {
        yield return Wait.Until(() => battle!.Mission.GameEnded || IsPlayersMove(battle));
        if (!battle!.Mission.GameEnded)
            TutorialWithIconWindow.ShowSingle(null, (battle.Mission as BankMission)?.HandOverPage() ?? HandOverPage, "NextTurnIcon", null);
    }

    public static bool IsPlayersMove(Battle battle) => !battle.TacticsUI.ModalUIVisible && !BaseTacticsCutscene.Playing
        && battle.PhaseController.PlayerPhase is { IsActive: true, IsPrepairing: false, AnyUnitExecutingAction: false };

    void OnStepDone(int index)
    {
        if (index == actions.Count - 1)
        {
            StopTutorial();
            handOver = StartTask(HandOverTheSquad());
        }
        else if (index == ChanceStep)
        {
            TutorialWithIconWindow.ShowSingle(null, "Bank_DispatchMessage1", "ChanceIcon", () => SetTutorialAction(index + 1));
        }
        else
        {
            SetTutorialAction(index + 1);
        }
    }
}
