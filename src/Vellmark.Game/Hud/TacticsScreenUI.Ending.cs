/*
 * Runs what follows the end of a mission, started once by OnUpdate when the battle has ended and
 * the sniper's scope is closed. ShowEndMessage waits for open windows, clears the map's markers
 * and then takes one of three ways: back to a snapshot, on to the campaign's ending, or to the
 * debriefing, which gets Leave as its callback.
 */
namespace Vellmark.Hud;

public sealed partial class TacticsScreenUI
{
    const float FinalOutroSeconds = 7;
    const float OutroSeconds = 5;
    const float DebriefingDelay = 3;

    /// <summary>
    /// Ordered to match the numeric values of Difficulty, which EndCampaign uses to slice it.
    /// </summary>
    static readonly Achievements[] WonByDifficulty = [Achievements.WonOnEasy, Achievements.WonOnNormal, Achievements.WonOnHard];

    IEnumerable<Wait> ShowEndMessage()
    {
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        yield return Wait.While(() => ModalUIVisible);
        ClearMarkers();

        var mission = Battle.Mission;
        // A failed Bank mission with a snapshot has no debriefing: the battle is restored behind a
        // faded screen and play resumes.
        if (mission is { IsFailed: true, Location: VellmarkMapLocations.Bank } && GameManager.State.Tactics.SecretSave is { } snapshot)
        {
            yield return Wait.For(ScreenFade.FadeOutCouroutine());
            Battle.RestoreGameForLoading();
            Battle.LoadFromSavedState(snapshot);
            yield return Wait.For(ScreenFade.FadeInCoroutine());
            yield break;
        }

        var campaignIsWon = mission is { IsSuccessfull: true, IsHordeMode: false, Location: VellmarkMapLocations.FinalMission };
        var outro = Camera.StartTask(Camera.OutroCoroutine(campaignIsWon ? FinalOutroSeconds : OutroSeconds, Battle.SnowRate));
        // The final mission waits for the whole seven-second outro; elsewhere the debriefing comes
        // after three seconds, while the five-second outro still runs.
        yield return campaignIsWon ? outro : Wait.Seconds(DebriefingDelay);
        Camera.CameraBlur.OverrideBlurred = true;
        if (campaignIsWon)
            ShowFinalArrest();
        else
            TacticsVictoryWindow.Instance.Show(Battle, Leave);
    }

    void ClearMarkers()
    {
        OutlineEffectManager.FadeOutAllOutlines();
        ObjectPinManager.ClearAllPins();
        Camera.HighlightEffect.HighlightColor = Color.Clear;
        UnitOverlayInfo.Hide();
        UnitOverlayInfo.HidePermanentMarkers();
        ObjectsOverlayInfo.HideObjectMarkers();
    }

    void ShowFinalArrest()
    {
        // The victory window is not shown on this path, so the stats are updated here, before the
        // arrest message.
        GameManager.State.Stats.OnMissionSuccessful(Battle.Mission.Objectives, Battle.Battleground.AllCopsIntact);
        GameManager.State.Stats.OnMissionFinished();
        TacticsMessageWithPictureWindow.ShowSingle(
            "", "FinalMissionArrest_Message", "LawyerMessage", "Proceed", () => ScreenFade.FadeOut(PlayEnding), "", null);

        void PlayEnding()
        {
            Battle.DisableAllObjects();
            Battle.GetReadyForLevelReload();
            StorySceneObjectPlayer.Show(StoryScript.EndingId, EndCampaign);
        }
    }

    static void EndCampaign()
    {
        // Winning also unlocks the easier achievements: a difficulty of 1 gives the range ..2, so
        // Easy and Normal. The value must lie between 0 and 2.
        foreach (var achievement in WonByDifficulty[..((int)GameManager.State.Difficulty + 1)])
            AchievementsManager.UnlockAchievement(achievement);
        GameLevelManager.LeaveGame(CreditsScreen.SceneName);
    }

    void Leave()
    {
        if (Battle.Mission.IsHordeMode)
            GameLevelManager.LeaveGame(MainMenu.SceneName);
        else
            GameLevelManager.LoadLevel(GameLevelManager.MapScene);
    }
}
