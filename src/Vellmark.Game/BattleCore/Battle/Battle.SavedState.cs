namespace Vellmark.BattleCore;

public sealed partial class Battle
{
    public void SaveState(TacticsSaveState state)
    {
        state.DovrinPoints = DovrinPoints;
        state.Notes.ReplaceItems(Notes);
        state.BadWeather = BadWeather;
        state.Roofs.ReplaceItems(Roofs, roof => roof?.IsVisible == true);
        CameraController.SaveState(state);
        InputManager.SaveState(state);
        PhaseController.SaveState(state.Phase);
        Battleground.SaveState(state);
        Mission.SaveState(state);
        MusicPlayer.SaveState(state);
        Lighting?.SaveState(state);
        BattleFieldEffectsManager.SaveState(state);
    }

    /// <summary>Restores a battle of this level, whatever is going on. Later steps rely on earlier ones.</summary>
    public void LoadFromSavedState(TacticsSaveState state)
    {
        Mission.StopCoroutines();
        PhaseController.CancelAllOverwatches();

        // Cutting the criminals' phase short counts a turn, which must not be the one that loses the mission.
        PhaseController.RemoveTurnLimits();
        PhaseController.EnemyPhase.ForceFinishPhase();
        DovrinPoints = state.DovrinPoints;
        Notes.ReplaceItems(state.Notes);
        Initialized = GameStarted = Playing = true;
        BadWeather = state.BadWeather;
        Mission.LoadFromState(state);
        foreach (var (roof, visible) in Roofs.Zip(state.Roofs))
            roof?.SetVisibility(visible);

        PhaseController.LoadFromSavedState(state.Phase);
        // Cleared first in either case, so that a reveal still showing is not drawn twice.
        PhaseController.ClearPinPoint();
        if (state.Phase.PinpointingEnemies)
            PhaseController.PinPointEnemies();
        Battleground.LoadFromSavedState(state);

        // An object leaving its old cell may have freed one that another had just been restored to.
        foreach (var restored in Battleground.Objects)
            restored.ReclaimCell();
        if (PhaseController.PlayerPhase.SelectedUnit is { } selected)
            Battleground.UpdateGridForCharacter(selected);

        CameraController.LoadFromSavedState(state);
        InputManager.LoadFromSavedState(state);
        TacticsUI.UpdateAfterLoad();
        TacticsTutorial?.StopTutorial();
        MusicPlayer.LoadFromSavedState(state);
        Lighting?.LoadFromSavedState(state);
        BattleFieldEffectsManager.LoadFromSavedState(state);
        OutlineEffectManager.OnGameLoaded();
    }

    /// <summary>Revives a battle that has ended. Only meaningful right before <see cref="LoadFromSavedState"/>.</summary>
    public void RestoreGameForLoading()
    {
        PhaseController.PlayerPhase.IsPrepairing = false;
        TacticsUI.TopPanel.IsVisible = false;
        CameraController.CameraBlur.OverrideBlurred = false;
        // The end of the battle tinted the scene and may still be flying the camera out; the restored battle needs neither.
        CameraController.HighlightEffect.HighlightColor = CameraController.HighlightEffect.DefaultColor;
        CameraController.CancelOutro();
        CameraController.ResetZoom();
        OutlineEffectManager.ResetOutlineAlpha();
        StartTheGame();
    }

    /// <summary>Writes the battle's results into the campaign. Once per mission.</summary>
    public void ApplyChangesToMainGame()
    {
        var campaign = GameManager.State;
        campaign.Tactics.IsFinished = true;
        campaign.Tactics.CiviliansKilled = PhaseController.EnemyPhase.CiviliansKilled;
        campaign.DovrinPoints = DovrinPoints + GameParametersDatabase.Instance.DailyExtraDovrinPoints;
        if (campaign.Tactics.MoneyReward > 0)
            campaign.EarnMoney(campaign.Tactics.MoneyReward);
        Mission.ApplyChangesToMainGame();
        PhaseController.PlayerPhase.ApplyChangesToMainGame();
    }
}
