/*
 * Holds the actions behind the menu's entries and service buttons. Those that leave the menu or
 * cover it mostly pass through Begin, which refuses them while a new game, a continue, an exit or
 * a level load is under way. A new game goes from an optional confirmation to the difficulty
 * window and then to the level manager. The flags set on the way must be cleared when the player
 * turns back, or the menu stays busy.
 */
namespace Vellmark.Ui;

public sealed partial class MainMenu
{
    public void NewGame()
    {
        if (!Begin())
            return;
        // Makes IsBusy true, so Begin refuses other entries while the questions are open.
        startingNewGame = true;
        var corrupt = GameSaveManager.SaveFileWasCorrupted;
        // Only an intact file with nothing to continue skips the question; a damaged one asks with
        // a text of its own.
        if (!corrupt && !GameSaveManager.GameSave.CanContinue)
        {
            StartNewGame();
            return;
        }
        var question = !corrupt ? TextDatabase.Localize("NewGameConfirmation")
            : TextDatabase.Localize(GameSaveManager.DamagedFileIsKept ? "NewGameOverCorruptSaveFile" : "NewGameOverCorruptSaveFileNoCopy");
        ConfirmationWindow.Instance.Show(question, yes =>
        {
            // ShowLoadingMessage may have cleared the flag meanwhile, so a yes counts only while
            // it is still set, and a no clears it.
            startingNewGame &= yes;
            if (startingNewGame)
                StartNewGame();
        });
    }

    public void Continue()
    {
        if (!Begin())
            return;
        // OnUpdate clears this again if the continue fails and the screen comes back.
        isContinuing = true;
        ScreenFade.FadeOut();
        GameManager.ContinueGame();
    }

    public void LoadGame()
    {
        if (Begin())
            GameLoadWindow.Instance.Show();
    }

    public void StartHordeMode()
    {
        if (!Begin())
            return;
        TacticsMessageWithPictureWindow.ShowSingleWithTitleText(
            TextDatabase.Localize("HordeModeName"), "HordeModeDescription", "HordeMessage", "StartTheGame", StartHorde, "Back", null);

        static void StartHorde()
        {
            // Asked again because a load may have begun while the message was showing.
            if (GameLevelManager.IsBusy)
                return;
            ScreenFade.FadeOut();
            GameLevelManager.LoadLevel("HordeMode");
        }
    }

    public void LoadCredits()
    {
        if (Begin())
            GameLevelManager.LoadLevel(CreditsScreen.SceneName);
    }

    public void ShowOptions()
    {
        if (Begin())
            OptionsMenu.Instance.Open();
    }

    public void OpenCloudSave()
    {
        CloudsaveSelctionWindow.Instance.MainMenu = this;
        CloudsaveSelctionWindow.Instance.Open();
    }

    public void OpenAchievements() => MobilePlatformServiceManager.Instance.ShowAchievementUI();

    public void CloseGameOnEscape()
    {
        if (!Begin())
            return;
        ConfirmationWindow.Instance.Show(TextDatabase.Localize("Quit_Message"), yes =>
        {
            if (yes)
                ExitGame();
        });
    }

    public void ExitGame()
    {
        if (exiting)
            return;
        exiting = true;
        ScreenFade.FadeOut(Host.Current.Quit);
    }

    /// <summary>Marks another screen as open, unless the menu is already on its way somewhere.</summary>
    bool Begin()
    {
        // When busy, the flag keeps its value, so a refused entry leaves no mark.
        OtherScreenOpen |= !IsBusy;
        return !IsBusy;
    }

    void StartNewGame()
    {
        menuButtons.SetBool(UiAnimators.IsVisible, false);
        DifficultyChoiceWindow.Instance.Show(choice =>
        {
            // With no choice, or with a load already running, the entries slide back in and both
            // flags are released for the next attempt.
            if (choice is { } difficulty && !GameLevelManager.IsBusy)
            {
                GameLevelManager.LoadNewGame(difficulty);
                return;
            }
            menuButtons.SetBool(UiAnimators.IsVisible, true);
            startingNewGame = OtherScreenOpen = false;
        });
    }
}
