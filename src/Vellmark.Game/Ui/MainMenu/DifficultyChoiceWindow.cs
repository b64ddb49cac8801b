/*
 * Shows three difficulty options and reports the outcome through a callback when the window
 * closes. Show clears the last choice and stores the callback, Pick records a choice and closes,
 * and OnClose passes on whatever was recorded. Back closes without recording, so the caller gets
 * null.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>Asks how hard a new campaign should be.</summary>
public sealed class DifficultyChoiceWindow : BaseWindowSingleton<DifficultyChoiceWindow>
{
    GameDifficulties? choice;
    Action<GameDifficulties?>? callback;

    /// <summary>Calls back once closed, with null when nothing was picked.</summary>
    public void Show(Action<GameDifficulties?> chosen)
    {
        (choice, callback) = (null, chosen);
        Open();
        // The enum's value is used as a child index, so the options in Build must stand in the
        // order of those values.
        Node.Require<UIGroupNavigation>().SelectedChildIndex = (int)GameDifficulties.Normal;
    }

    protected override void OnClose() => callback?.Invoke(choice);

    public void StartAssistedMode() => Pick(GameDifficulties.Easy);

    public void StartNormalMode() => Pick(GameDifficulties.Normal);

    public void StartHardMode() => Pick(GameDifficulties.Hard);

    void Pick(GameDifficulties difficulty)
    {
        // A window refuses to close until it has fully opened, so a choice recorded earlier would
        // linger and be reported by a later Back.
        if (!CompletelyOpen)
            return;
        choice = difficulty;
        Close();
    }

    /// <summary>
    /// The text ids come from the enum's name: Easy gives DifficultyEasyName and
    /// DifficultyEasyText.
    /// </summary>
    Node Option(GameDifficulties difficulty, string icon, Color color, Action start) =>
        Column(
            Disc(Theme.Ink, 144).Border(color, 3).With(Icon(icon, 80, color)),
            Label($"Difficulty{difficulty}Name", Theme.Heading.Sized(40).Centered),
            Label($"Difficulty{difficulty}Text", Theme.Body.Sized(24).Centered))
        .Pad(Theme.WideGap).Flex().Clickable(start).Named(difficulty.ToString());

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<DifficultyChoiceWindow>("DifficultyTitle", window => Column(Theme.Padding,
        Row(
            window.Option(GameDifficulties.Easy, "Heart", Theme.Success, window.StartAssistedMode),
            window.Option(GameDifficulties.Normal, "Points", Theme.Squad, window.StartNormalMode),
            window.Option(GameDifficulties.Hard, "Skull", Theme.Danger, window.StartHardMode)).StretchChildren(),
        Buttons(Button("UiBack", window.Close).Named("Back").Shortcut(InputActions.Cancel))), width: 1280);
}
