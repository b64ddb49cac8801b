/*
 * Builds the pause menu's window and carries out its entries. Entries that could lose progress or
 * change the game go through Ask, which runs their action only once the player accepts. Those that
 * change the scene continue to Leave, which closes the menu and fades to black before the scene is
 * replaced. ShowOptions instead swaps the menu for the options window and brings it back
 * afterwards.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

public sealed partial class PauseMenu
{
    public void ShowOptions()
    {
        if (!CompletelyOpen)
            return;
        // Set before closing, so that OnClose does not take this for the end of the pause: the
        // game stays stopped and IsVisible stays true.
        showingOptions = true;
        sideStep.SetBool(Left, true);
        Close(() => optionsWindow.Show(() =>
        {
            // Back from the side, where it went for the options, once it is open again.
            showingOptions = false;
            sideStep.SetBool(Left, true);
            // The base method is called because this class's Open returns at once while IsVisible
            // is true. Nor may the state be recorded again: the speed is 0 by now, and would be
            // restored as such.
            base.Open();
        }));
    }

    public void ShowSaveLoad() => Close(TacticsStateManager.ShowSaveLoad);

    public void SaveAndExit() => Ask("SaveAndExitWarning", () =>
    {
        ScreenFade.FadeOut();
        TacticsStateManager.DoSaveAndExit(saved =>
        {
            // The menu is still open behind the fade, so after a failed save fading in is enough
            // to return to it.
            if (saved)
                DoGoToMainMenu();
            else
                ScreenFade.FadeIn();
        });
    });

    public void GoToMainMenu() => Ask("ExitToMainMenuWarning", DoGoToMainMenu);

    public void RetryTactics() => Ask("TradeWarning", () =>
    {
        GameManager.State.Tactics.RestartMission();
        Leave(() =>
        {
            ResetForNextScene();
            Battle.GetReadyForLevelReload();
            GameLevelManager.LoadLevel(World.Current.Scene.Name);
        });
    });

    public void QuitGame() => Ask("ExitGameWarning", Host.Current.Quit);

    public void ToggleUnlimitedSave() => Ask("TradeWarning", () =>
    {
        GameManager.State.UnlimitedSavePointsEnabled ^= true;
        UpdateUnlimitedSaveText();
    });

    /// <summary>
    /// The text offers the change, not the state: while unlimited saves are enabled it reads
    /// InfiniteSavesOff. It is left alone while the entry is hidden.
    /// </summary>
    void UpdateUnlimitedSaveText()
    {
        if (unlimitedSavePointsButton.Active)
            unlimitedSavePointsText.SetId(GameManager.State.UnlimitedSavePointsEnabled ? "InfiniteSavesOff" : "InfiniteSavesOn");
    }

    /// <summary>
    /// One question at a time, and only from a fully open menu. IsBusy is tested again on the
    /// answer, because a level change may have started while the question was showing; the yes is
    /// then dropped.
    /// </summary>
    void Ask(string questionId, Action yes)
    {
        if (asking || !CompletelyOpen || GameLevelManager.IsBusy)
            return;
        asking = true;
        confirmationWindow.Show(TextDatabase.Localize(questionId), accepted =>
        {
            asking = false;
            if (accepted && !GameLevelManager.IsBusy)
                yes();
        });
    }

    void DoGoToMainMenu() => Leave(() =>
    {
        CleanUpToGoToMainMenu();
        GameLevelManager.LeaveGame(MainMenu.SceneName);
    });

    /// <summary>
    /// The remembered input state is overwritten before Close, because OnPauseMenuClose restores
    /// from these fields. Otherwise the next scene would inherit the input mode the menu was opened
    /// in.
    /// </summary>
    void Leave(Action whenBlack)
    {
        (initialCategory, mouseInputAllowed) = (InputMapCategories.Default, true);
        Close();
        ScreenFade.SetFadeColor(Color.Black);
        ScreenFade.FadeOut(whenBlack);
    }

    void CleanUpToGoToMainMenu()
    {
        ResetForNextScene();
        InputManager.ReleaseExclusiveActionId();
        MusicManager.InstanceOrNull?.StopMusic(0);
    }

    /// <summary>
    /// The speed buffer is reset along with the speed itself, so that an OnPauseMenuClose that
    /// follows, as in CloseAll, restores the base speed and not the paused scene's.
    /// </summary>
    void ResetForNextScene()
    {
        (initialCategory, mouseInputAllowed) = (InputMapCategories.Default, true);
        SetSpeed(gameSpeedBuffer = GameSpeedManager.Instance.BaseGameSpeed);
        CustomCursor.ResetCursorImage();
        CustomCursor.FadeIn();
    }

    [Template(AssetCategory.UI)]
    static Node Build()
    {
        // The menu action closes the window only when it is completely open, so a press during the
        // opening does nothing.
        var window = Window.Dialog<PauseMenu>("PauseTitle", menu => Column(4,
                MenuEntry("PauseResume", menu.Close).Named("Resume").Shortcut(InputActions.Cancel, showGlyph: false)
                    .OnAction(InputActions.Menu, () => (menu.CompletelyOpen ? menu : null)?.Close()),
                MenuEntry("PauseSaveLoad", menu.ShowSaveLoad).Named("SaveLoad").As(out menu.saveLoadButton),
                Row(Label(out menu.saveLoadReason, Theme.Small)).Pad((Theme.Padding, 0)).Named("SaveLoadReason")
                    .Ref(out menu.saveLoadReasonLine),
                MenuEntry("PauseSaveAndExit", menu.SaveAndExit).Named("SaveAndExit").As(out menu.saveAndExitLoadButton),
                MenuEntry("InfiniteSavesOn", menu.ToggleUnlimitedSave).Named("UnlimitedSaves")
                    .Ref(out menu.unlimitedSavePointsButton).As(out menu.unlimitedSavePointsText),
                MenuEntry("PauseRetry", menu.RetryTactics).Named("Retry").Ref(out menu.retryTacticsButton),
                MenuEntry("MenuOptions", menu.ShowOptions).Named("Options"),
                MenuEntry("PauseMainMenu", menu.GoToMainMenu).Named("MainMenu"),
                MenuEntry("MenuQuit", menu.QuitGame).Named("Quit")), width: 560)
            .Background(Color.Clear).As(out PauseMenu pause);
        // Only the menu's window sits inside the sideways shift; the options and the confirmation
        // are its siblings, so they stay in place when it moves left.
        return Screen(nameof(PauseMenu), CanvasOrder.PauseMenu,
                Box(Theme.Scrim, 0).Fill().Blocking().ShowHide(out pause.blurAnimator),
                Stack(window).Fill().Shift(out pause.sideStep, Left, new Vector2(-240, 0)),
                OptionsInPauseMenu.Build().As(out pause.optionsWindow),
                ConfirmationWindowNonSingleton.Build().As(out pause.confirmationWindow))
            .With(pause.blur = new ScreenBlurEffect { SortingOrder = CanvasOrder.PauseMenu })
            .Set<Canvas>(canvas => canvas.VisibleOnFullscreen = true);
    }
}
