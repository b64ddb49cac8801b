/*
 * Plays whole stories, films and the credits in a booted game and checks how they end, pause, skip
 * and report what is missing. A driver steps the world and sends the input, while the tests wait
 * for a callback or a scene change within a time limit. Stories and films report their end by
 * setting the shared flag, and subtitles are read from the labels in the scene. Two tests go
 * without the driver's input: one reads a film file back from its bytes, the other measures a
 * subtitle line.
 */
using Vellmark.Engine.Video;

namespace Vellmark.Tests.Campaign;

public sealed class StoryTests : IDisposable
{
    readonly Driver driver = new(GameBoot.StartManagers());
    /// <summary>
    /// Set by the callbacks given to the players. xUnit makes a new instance for each case, so it
    /// starts out false.
    /// </summary>
    bool closed;

    public void Dispose() => driver.World.DisposeAndCheckLog();

    [Fact]
    public void TheEndingRunsThroughItsLinesAndClosesByItself()
    {
        var lines = new HashSet<string>();
        StorySceneObjectPlayer.Show(StoryScript.EndingId, () => closed = true);
        // The labels hold only what is on screen at the moment, so they are gathered after each
        // step.
        driver.Stepped += () => lines.UnionWith(Subtitles());

        driver.WaitUntil(() => closed, "the end", 75);

        var written = StorySceneDatabase.Instance.GetSceneData(StoryScript.EndingId).Select(line => TextDatabase.Localize(line.Id));
        // The first argument is the required subset: each written line must have been seen, while
        // other label texts may turn up as well.
        Assert.Superset(written.ToHashSet(), lines);
        Assert.False(BaseStoryScene.AnyStoryVisible);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F10)]
    public void APausedStoryGoesOnAtItsOwnSpeedAndOnlyALongHoldSkipsIt(Key pause)
    {
        StorySceneObjectPlayer.Show(StoryScript.EndingId, () => closed = true);
        driver.Wait(4);
        PauseMenu.Instance.Open();
        driver.Wait(1);
        Assert.Equal(0, Time.Scale);
        driver.Press(pause);
        driver.Wait(1);
        Assert.Equal(1, Time.Scale);

        driver.Click(Vector2.One, holdSeconds: 1.5f);
        // The wait after the 1.5 second hold shows that it does not skip belatedly either. The 2.2
        // second hold is then long enough.
        driver.Wait(4);
        Assert.False(closed);
        driver.Click(Vector2.One, holdSeconds: 2.2f);
        driver.WaitUntil(() => closed, "the skip", 4);
    }

    [Fact]
    public void AnUnknownStorySaysSoAndStillCallsBackAfterAFullCollection()
    {
        var (before, after) = (GC.CollectionCount(GC.MaxGeneration), 0);
        // The callback records the collection count at the moment it runs, so a higher count than
        // before proves that a full collection came first.
        StorySceneObjectPlayer.Show("S99", () => (closed, after) = (true, GC.CollectionCount(GC.MaxGeneration)));
        driver.WaitUntil(() => ScreenFade.FullscreenMessageVisible, "the message");

        var windows = new WindowAnswers(driver);
        // The condition also acts: each poll calls AnswerOne, and closed is looked at only when
        // that returns false.
        driver.WaitUntil(() => !windows.AnswerOne() && closed, "the callback", 10);
        Assert.True(after > before);
    }

    [Theory]
    [InlineData("V01", VideoPlayback.Standard, true)]
    [InlineData("V01", VideoPlayback.Safe, true)]
    [InlineData("V99", VideoPlayback.Safe, false)]
    public void AFilmPlaysWithItsSubtitlesAndAMissingOneEndsAtOnce(string id, VideoPlayback setting, bool exists)
    {
        var subtitled = false;
        GameSettings.Current.Video = setting;
        StorySceneVideoPlayer.Show(id, () => closed = true);
        // The unknown film is watched for the same text, which must then not appear at all.
        driver.Stepped += () => subtitled |= Subtitles().Contains(TextDatabase.Localize("V01_0002"));

        driver.WaitUntil(() => closed, "the end", exists ? 15 : 4);

        Assert.Equal(exists, subtitled);
    }

    [Fact]
    public void AFilmSurvivesItsFileAndACutFileIsRefused()
    {
        // Two frames of 0.05 seconds give the length 0.1 expected below. Cutting 60 bytes off the
        // end must make the reading throw.
        var file = new MjpegMovie(4, 2, 0.05f, [new byte[] { 1, 2, 3 }, new byte[] { 4, 5 }]).Write();

        var movie = MjpegMovie.Read(file);

        Assert.Equal((4, 2, 0.1f), (movie.Width, movie.Height, movie.Length));
        Assert.Equal([[1, 2, 3], [4, 5]], movie.Frames.Select(frame => frame.ToArray()));
        Assert.Throws<InvalidDataException>(() => MjpegMovie.Read(file.AsMemory(..^60)));
    }

    [Fact]
    public void TheCreditsEndInTheMainMenuAndAreRemembered()
    {
        GameLevelManager.LoadLevel(CreditsScreen.SceneName);

        driver.WaitUntil(() => driver.World.Scene.Name == MainMenu.SceneName, "the menu", 70);

        Assert.True(GameSettings.Current.CreditsEnabled);
    }

    [Theory]
    [InlineData(GamepadButton.South)]
    [InlineData(GamepadButton.East)]
    public void ThePadsConfirmOrBackLeavesTheCreditsEarly(GamepadButton button)
    {
        RawInput.Current.ConnectGamepad(Driver.Pad);
        GameLevelManager.LoadLevel(CreditsScreen.SceneName);
        // The button is pressed only once the fade is over, so that the press meets the credits
        // themselves.
        driver.WaitUntil(() => driver.World.Scene.Name == CreditsScreen.SceneName && !ScreenFade.IsFading, "the credits");

        driver.Press(button);

        driver.WaitUntil(() => driver.World.Scene.Name == MainMenu.SceneName, "the menu", 10);
    }

    /// <summary>
    /// The area grows with the text up to 1200 and stays there: 1200 still fits on one line, 1201
    /// is held to 1200 and wraps.
    /// </summary>
    [Theory]
    [InlineData(600, 600, false)]
    [InlineData(1200, 1200, false)]
    [InlineData(1201, 1200, true)]
    public void ASubtitleLineWrapsOnlyWhenWiderThanItsArea(float preferred, float width, bool wraps) =>
        Assert.Equal((width, wraps), StorySceneSubtitle.LineArea(preferred));

    /// <summary>
    /// Gives an empty sequence while no subtitle is in the scene, so it can be called on any step.
    /// </summary>
    IEnumerable<string> Subtitles() =>
        driver.World.Scene.Find<StorySceneSubtitle>()?.Node.GetAllInChildren<Label>().Select(label => label.Text) ?? [];

    [Fact]
    public void APauseHoldsBothARunningSkipAndTheEndOfTheSound()
    {
        // The second line lies 10 seconds ahead, so the skip is still under way when the pause
        // comes one step later. The speed must then stay 0 rather than be raised again by the
        // skip.
        var skipping = Play(new StoryScript { Actions = [Line(0), Line(10)] });
        driver.Wait(0.5f);
        skipping.SkipLine();
        driver.Step();
        skipping.Pause();
        Steps(10);
        Assert.Equal(0, GameSpeedManager.Instance.CurrentSpeed);
        skipping.Resume();
        skipping.Node.Destroy();

        // Its only line is due at once, so what is left to wait for is the sound. Thirty paused
        // steps must not count as its end.
        var ending = Play(new StoryScript
        {
            Id = StoryScript.EndingId,
            Sound = "Briefing",
            Pages = [new StoryScript.Page { Frames = [new StoryScript.Frame { Pictures = ["Valley"] }] }],
            Actions = [Line(0)],
        });
        driver.Wait(0.5f);
        ending.Pause();
        Steps(30);
        Assert.False(ending.IsFinished);

        StorySceneObject Play(StoryScript script)
        {
            var scene = StorySceneObject.Create(script).Spawn().Require<StorySceneObject>();
            scene.Play(testMode: true);
            return scene;
        }

        static StorySceneAction Line(float time) => new() { Time = time, Action = StorySceneActions.Text };

        void Steps(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                driver.Step();
        }
    }
}
