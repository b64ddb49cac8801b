/*
 * Plays one comic within the screen flow of GenericStoryScene. Show stores the scene id,
 * PlayContent loads the script by it, adds a StorySceneObject under storyRoot and waits for that
 * to finish, and CleanUp unloads the scene. Skip, Pause and Resume go through Running, so they do
 * nothing before the comic exists or once it has finished.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Shows a comic.</summary>
public sealed class StorySceneObjectPlayer : GenericStoryScene<StorySceneObjectPlayer>
{
    /// <summary>
    /// The scene with this id uses the centred subtitle box, and other scenes the left one.
    /// </summary>
    const string CentredScene = "SZ";

    Node storyRoot = null!;
    Node leftSubtitle = null!;
    Node centerSubtitle = null!;
    StorySceneObject? current;

    StorySceneObject? Running => current is { IsFinished: false } ? current : null;

    /// <summary>Calls back on a black screen.</summary>
    public static void Show(string id, Action? callback) => Show(AssetCategory.StoryPlayers, player => player.SceneId = id, callback);

    /// <summary>
    /// Stop only starts the sound's fade; PlayContent moves on when that ends and sets IsFinished.
    /// </summary>
    public override void Skip() => Running?.Stop();

    public override void Pause()
    {
        if (Running is null)
            return;
        Running.Pause();
        // Keeps a button held during the pause from skipping the comic.
        SkipButton.Disable();
    }

    public override void Resume()
    {
        if (Running is null)
            return;
        Running.Resume();
        SkipButton.Enable();
    }

    protected override IEnumerable<Wait> PlayContent()
    {
        (leftSubtitle.Active, centerSubtitle.Active) = (SceneId != CentredScene, SceneId == CentredScene);
        var loading = GameAssetBundleManager.LoadStorySceneAsync<StoryScript>(SceneId);
        yield return loading;
        if (loading.Result is not { } script)
        {
            // Waits until the message is answered, then ends the content with current still null.
            yield return Wait.ForCallback(done => ScreenFade.ShowFullScreenMessage($"'{SceneId}' Not Found", "OK", null, _ => done()));
            ScreenFade.HideFullScreenMessage();
            yield break;
        }

        current = storyRoot.AddChild(StorySceneObject.Create(script)).Require<StorySceneObject>();
        // The screen stays black until the comic has been added.
        ScreenFade.FadeIn();
        SkipButton.Enable();
        current.Play(testMode: false);
        yield return Wait.Until(() => current.IsFinished);
    }

    protected override void CleanUp()
    {
        // Stays null when no script was found, so nothing is unloaded then.
        if (current is not null)
            GameAssetBundleManager.UnloadStoryScene(SceneId);
        current = null;
    }

    [Template(AssetCategory.StoryPlayers)]
    static Node Build()
    {
        const float SubtitleY = 44;
        var player = new StorySceneObjectPlayer();
        return BuildScreen(player, Stack(
            Stack().Fill().Clipped().Ref(out player.storyRoot),
            StorySceneSubtitle.Create().At(Anchor.BottomLeft, StoryScenePage.LayoutLeft, SubtitleY).Ref(out player.leftSubtitle),
            StorySceneSubtitle.Create().At(Anchor.Bottom, 0, SubtitleY).Hidden().Ref(out player.centerSubtitle)).FitToScreen());
    }
}
