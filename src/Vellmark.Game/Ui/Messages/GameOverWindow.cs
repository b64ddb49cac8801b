using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>Says that the campaign is lost; its one button leads to the main menu.</summary>
public sealed class GameOverWindow : BaseWindowSingleton<GameOverWindow>
{
    Label message = null!;
    Label description = null!;
    bool leaving;

    /// <summary>Calls back at once when no cutscene is asked for.</summary>
    public static void ShowCutscene(bool withCutscene, Action? callback)
    {
        if (!withCutscene)
            callback?.Invoke();
    }

    /// <summary>An ending with a cutscene does not use this window.</summary>
    public void Show(string text, string? details, bool withCutscene = false)
    {
        if (withCutscene)
            return;
        Open();
        leaving = false;
        message.Text = text;
        description.Text = details ?? "";
        description.Node.Active = !string.IsNullOrEmpty(details);
    }

    /// <summary>Once only: a second press while the screen darkens would ask for a second load.</summary>
    public void GoToMainMenu()
    {
        if (leaving || GameLevelManager.IsBusy)
            return;
        leaving = true;
        ScreenFade.FadeOut(() =>
        {
            MusicManager.InstanceOrNull?.StopMusic(0);
            GameLevelManager.LeaveGame(MainMenu.SceneName);
        });
    }

    protected override void OnOpen()
    {
        CustomCursor.FadeIn();
        ScreenFade.FadeIn();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.FullScreen<GameOverWindow>(null, window => Column(Theme.WideGap,
        Icon("Skull", 128, Theme.Danger),
        Label(out window.message, Theme.Display.Centered),
        Label(out window.description, Theme.Body.Sized(30).Centered).MaxWidth(1000),
        PrimaryButton("PauseMainMenu", window.GoToMainMenu).Named("MainMenu")).Align(Anchor.Center), WindowsLayers.ExtraLayer);
}
