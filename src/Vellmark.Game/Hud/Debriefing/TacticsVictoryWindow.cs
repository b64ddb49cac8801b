namespace Vellmark.Hud;

/// <summary>Ends a mission: its result and figures, and the choice of going on, trying again, loading or giving up.</summary>
public sealed partial class TacticsVictoryWindow : BaseWindowSingleton<TacticsVictoryWindow>
{
    const int DebriefingTrack = 0;

    Battle battle = null!;
    Action callback = null!;
    MusicTrack? music;
    bool loading;

    BaseTacticsMission Mission => battle.Mission;
    static TacticsState Tactics => GameManager.State.Tactics;

    /// <param name="callback">Runs after the debriefing; never when the player restarts, loads or gives up.</param>
    public void Show(Battle battle, Action callback)
    {
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        (this.battle, this.callback, loading) = (battle, callback, false);
        ShowChoices();
        ShowResult();
        Open();
        if (Mission is HordeModeMission horde)
            InitializeHordeMode(horde);
        else
            InitializeMainGame();
        if (!Mission.IsHordeMode && Mission.IsSuccessfull)
            GameManager.State.Stats.OnMissionSuccessful(Mission.Objectives, battle.Battleground.AllCopsIntact);
        if (Mission.IsSuccessfull)
            (music ??= battle.TacticsUI.Node.Add<MusicTrack>().Initialize(DebriefingTrack, volume: 1)).Play();
    }

    /// <summary>A slot that cannot be read leaves this window up.</summary>
    public void Load()
    {
        // A press that lands while the window goes away would choose a second slot, and that one could never close it.
        if (CompletelyOpen && !loading)
            TacticsSaveWindow.Show(battle, save: null, slot => TacticsStateManager.ReadBehindFade(slot, Restore));
    }

    public void TryAgain() => Confirm(
        Mission.IsSuccessfull ? TextDatabase.Localize("Retry") + "?" : TextDatabase.Localize("TacticsRetryMessage"),
        () => ScreenFade.FadeOut(Restart));

    public void GoToMap() => Confirm(TextDatabase.Localize("TacticsGoBackToMapMessage"), () =>
    {
        Tactics.Clear();
        // Nothing from the attempt is kept, so neither are its saves: Continue would otherwise lead back into it.
        if (GameSaveManager.GameSave.HoldsAMission)
            GameSaveManager.ForgetTheMission(_ => GameLevelManager.LoadLevel(GameLevelManager.MapScene));
        else
            GameLevelManager.LoadLevel(GameLevelManager.MapScene);
    });

    protected override void OnClose()
    {
        if (loading)
            music?.Stop();
        else
            battle.TacticsUI.StartTask(Debrief());
    }

    void Confirm(string question, Action confirmed) => ConfirmationWindow.Instance.Show(question, yes =>
    {
        if (!yes || GameLevelManager.IsBusy)
            return;

        // The choice is made: no other may be while the screen fades.
        CanvasGroup.Interactable = false;
        confirmed();
    });

    IEnumerable<Wait> Debrief()
    {
        if (!Mission.IsHordeMode)
            yield return Wait.For(Debriefing.Run(battle));
        music?.Stop();
        callback();
    }

    void Restart()
    {
        if (Tactics.SecretSave is { } snapshot)
        {
            Restore(snapshot);
            return;
        }
        music?.Stop();
        Tactics.RestartMission();
        Battle.GetReadyForLevelReload();
        GameLevelManager.LoadLevel(World.Current.Scene.Name, CheckpointTypes.None, null);
    }

    void Restore(TacticsSaveState saved)
    {
        loading = true;
        if (CompletelyOpen)
            Close(Resume);
        else
            Resume();

        void Resume()
        {
            battle.RestoreGameForLoading();
            battle.LoadFromSavedState(saved);
            ScreenFade.FadeIn();
        }
    }
}
