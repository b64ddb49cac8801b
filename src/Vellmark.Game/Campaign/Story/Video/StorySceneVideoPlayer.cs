/*
 * Plays one film from load to clean-up. PlayContent loads the script, unless a test scene brought
 * its own, starts the film, and fades in once its clock has moved; the timeline then runs beside
 * it. Skip and Pause set flags that PlayContent's last wait reads. StopContent fades the sound,
 * and CleanUp lets go of the player and the script.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Shows a film with its subtitles.</summary>
public sealed class StorySceneVideoPlayer : GenericStoryScene<StorySceneVideoPlayer>
{
    const float SettleSeconds = 0.25f;

    /// <summary>The scene ends this long before the film, so that the fade still has pictures.</summary>
    const float ClosingSeconds = 1;

    MyVideoPlayer videoPlayer = null!;
    StorySceneVideoObject? current;
    bool isTestScene;
    bool shouldStop;
    bool paused;

    /// <summary>Calls back on a black screen.</summary>
    public static void Show(string id, Action? callback) => Show(AssetCategory.StoryPlayers, player => player.SceneId = id, callback);

    /// <summary>Plays a timeline that is in the scene already.</summary>
    public static void ShowTestScene(StorySceneVideoObject storyScene, Action? callback) => Show(AssetCategory.StoryPlayers,
        player => (player.SceneId, player.current, player.isTestScene) = (storyScene.Id, storyScene, true), callback);

    public override void Skip() => shouldStop = true;

    public override void Pause()
    {
        paused = true;
        SkipButton.Disable();
        videoPlayer.Video?.Pause();
    }

    public override void Resume()
    {
        // Without a pause before it this does nothing, so a stray call cannot enable the skip
        // button ahead of the fade-in.
        if (!paused)
            return;
        paused = false;
        SkipButton.Enable();
        videoPlayer.Video?.Resume();
    }

    protected override IEnumerable<Wait> PlayContent()
    {
        if (!isTestScene)
        {
            var loading = GameAssetBundleManager.LoadStorySceneAsync<StoryScript>(SceneId);
            yield return loading;
            // With no script, current stays null and the film plays without subtitles.
            current = loading.Result is { } script ? Node.AddChild(SceneId).Add(new StorySceneVideoObject(script)) : null;
        }

        var video = videoPlayer.Play(SceneId);
        // MyVideoPlayer's late update steps the load while this waits. A film that fails ends the
        // scene here, before any fade-in.
        yield return Wait.Until(() => video.IsPlaying || video.HasFailed);
        if (video.HasFailed)
            yield break;
        yield return Wait.Seconds(SettleSeconds);
        // A film shorter than the settling time would otherwise never get past it.
        yield return Wait.Until(() => video.Time >= MathF.Min(SettleSeconds, video.Length));

        ScreenFade.FadeIn();
        SkipButton.Enable();
        current?.Play(video);
        // A 60 second film ends this wait at 59. During a pause even a skip has to wait for
        // Resume.
        yield return Wait.Until(() => !paused && (shouldStop || video.Time >= video.Length - ClosingSeconds));
    }

    protected override IEnumerable<Wait> StopContent()
    {
        // The volume starts at 1 and loses each frame's delta, so the fade takes about a second at
        // normal speed, which is what ClosingSeconds leaves. The pattern also ends the loop when
        // no film was ever asked for.
        while (videoPlayer.Video is { Volume: > 0 } video)
        {
            video.Volume -= Time.Delta;
            yield return Wait.NextFrame;
        }
    }

    protected override void CleanUp()
    {
        videoPlayer.Video?.Stop();
        videoPlayer.Video?.CleanUp();
        current?.Node.Destroy();
        // A test scene's script was not loaded here, so it is not unloaded here either.
        if (current is not null && !isTestScene)
            GameAssetBundleManager.UnloadStoryScene(SceneId);
    }

    [Template(AssetCategory.StoryPlayers)]
    static Node Build()
    {
        var player = new StorySceneVideoPlayer { videoPlayer = new MyVideoPlayer() };
        return BuildScreen(player,
            Stack(Element("Film", player.videoPlayer).Fill(), StorySceneSubtitle.Create().At(Anchor.Bottom, 0, 64)).FitToScreen());
    }
}
