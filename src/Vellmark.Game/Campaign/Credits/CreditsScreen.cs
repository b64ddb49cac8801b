/*
 * Builds the credits scene and runs a clock that takes Credits from position 0 to 1 while the
 * music plays. OnStart fills the text and places it before the screen fades in, and OnUpdate then
 * moves it. The button, the cancel action and the end of the clock all lead to End, which loads
 * the main menu.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Rolls the credits to their music and returns to the main menu.</summary>
public sealed class CreditsScreen : Component
{
    public const string SceneName = "Credits";

    const float ScrollTime = 50;

    Credits credits = null!;
    AudioSource musicAudioSource = null!;
    float time;
    bool ended;

    // While the credits themselves are still loading, a second load would be refused.
    public void End()
    {
        // Once the time is up OnUpdate calls this on each update, so a call turned away while a
        // level loads is made again. The flag keeps the fade and the load from starting twice.
        if (ended || GameLevelManager.IsBusy)
            return;
        ended = true;
        SoundEffectManager.FadeOut(musicAudioSource);
        GameLevelManager.LoadLevel(MainMenu.SceneName);
    }

    protected override void OnStart()
    {
        credits.InitializeText();
        credits.SetPosition(0);
        ScreenFade.FadeIn();
        musicAudioSource.Clip = SoundUtility.Load(AssetCategory.Music, "Credits");
        musicAudioSource.Output = AudioManager.InstanceOrNull?.MusicGroup;
        musicAudioSource.Play();
        // Saved at the start, so leaving the credits early does not lose it.
        GameSettings.Current.CreditsEnabled = true;
        GameSettings.Current.Save();
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        // After 25 seconds this is 0.5; a last step past 50 is clamped to 1 by SetPosition.
        credits.SetPosition(time / ScrollTime);
        if (time >= ScrollTime)
            End();
    }

    [Scene(SceneName)]
    static IEnumerable<Node> Build()
    {
        var screen = new CreditsScreen { musicAudioSource = new AudioSource() };
        yield return Screen(SceneName, CanvasOrder.Background,
            Picture(GameAssetBundleManager.LoadStoryAsset<Sprite>(StoryScript.EndingId, "Valley"), ImageFit.Cover).Fill(),
            Box(Theme.PaperColor, 0).Shadow().Down(Anchor.Center).Width(920).With(Credits.Create().Fill().As(out screen.credits)),
            Button("CreditsLeave", screen.End).Shortcut(InputActions.Submit).OnAction(InputActions.Cancel, screen.End).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin))
            .With(screen.musicAudioSource, screen);
    }
}
