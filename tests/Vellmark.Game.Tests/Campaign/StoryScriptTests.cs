/*
 * Checks the rules that story scripts follow without playing one: text ids, due times, speakers,
 * the length of a picture's motion and the choice of a film's size. The small factories build
 * script actions, and each test hands them or a hand-made table straight to the method it checks.
 * Only a bare world stands behind them, with no managers started.
 */
using static Vellmark.Campaign.StoryFrameEntryAnimations;

namespace Vellmark.Tests.Campaign;

public sealed class StoryScriptTests : IDisposable
{
    readonly World world = new(new Host());

    public void Dispose() => world.Dispose();

    static StorySceneAction Line(float time = 0) => new() { Action = StorySceneActions.Text, Time = time };

    static StorySceneAction Frame(int frame, float time, StoryFrameEntryAnimations entry) =>
        new() { Action = StorySceneActions.NextFrame, Frame = frame, Time = time, EntryAnimation = entry };

    static StorySceneAction Page(float time) => new() { Action = StorySceneActions.NextPage, Time = time };

    [Fact]
    public void OnlyLinesCountTowardsALinesTextId()
    {
        StoryCue[] cues = [Line(), Frame(0, 0, Fade), Line(), Page(0), Line()];

        Assert.Equal(["S07_0001", "S07_0002", "S07_0003"], new[] { 0, 2, 4 }.Select(index => StoryCue.GetTextId("S07", cues, index)));
        // A line falls due a little ahead of its time, at 4.6 but not yet at 4.5 for a time of 5,
        // while a page does not turn even at 4.9.
        Assert.True(Line(5).IsDueAt(4.6f) && !Line(5).IsDueAt(4.5f) && !Page(5).IsDueAt(4.9f));
    }

    [Theory]
    [InlineData("S01", 1, StorySceneCharacters.Cop)]
    [InlineData("S01", 2, StorySceneCharacters.Contact)]
    [InlineData("S01", 3, StorySceneCharacters.Cop)]
    [InlineData("S01", 4, null)]
    [InlineData("S02", 1, null)]
    public void ALineWithoutARecordIsTheContactsUpToTheScenesLastRecord(string scene, int index, StorySceneCharacters? speaker)
    {
        // The last record of S01 is 3, so index 2, which has none, falls to the contact, while
        // index 4 lies past the end and has no speaker. S02 has no records, so nobody speaks
        // there.
        var lines = new StorySceneDatabase
        {
            Items =
            [
                new() { Id = "S01_0001", SceneId = "S01", TextIndex = 1, Speaker = StorySceneCharacters.Cop },
                new() { Id = "S01_0003", SceneId = "S01", TextIndex = 3, Speaker = StorySceneCharacters.Cop },
            ],
        };

        Assert.Equal(speaker, lines.GetSpeaker(scene, index));
    }

    // Frame 0 enters from below, fades to its second picture and enters anew; frame 1 slides in; then the page turns.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    [InlineData(2, 5)]
    [InlineData(3, 3)]
    [InlineData(5, 0)]
    public void PicturesThatFadeIntoEachOtherShareOneMotionUpToTheNextEntryOrPage(int index, float duration)
    {
        // The fade at 3 continues the motion that frame 0 began at 0, so actions 0 and 2 both give
        // 5, up to the new entry at 5. Frame 1 runs from 1 to the page at 8, which is 7, and the
        // entry at 5 gives 3. Nothing follows the last fade, so it gives 0.
        var scene = new StorySceneObject(new StoryScript
        {
            Actions =
            [
                Frame(0, 0, Vertical), Frame(1, 1, Horizontal), Frame(0, 3, Fade), Frame(0, 5, Vertical), Page(8), Frame(0, 9, Fade),
            ],
        });

        Assert.Equal(duration, scene.GetFrameAnimationDuration(index));
    }

    [Theory]
    [InlineData(1600, 2, true, true, false, AssetCategory.Videos720p)]
    [InlineData(1600, 2, false, true, false, AssetCategory.Videos)]
    [InlineData(3840, 2, false, true, false, AssetCategory.Videos4K)]
    [InlineData(3840, 1, true, true, false, AssetCategory.Videos)]
    [InlineData(1920, 2, false, false, false, AssetCategory.Videos)]
    [InlineData(3840, 2, true, true, true, AssetCategory.Videos720p)]
    [InlineData(3840, 2, false, true, true, AssetCategory.Videos4K)]
    public void AFilmComesInTheSizeThatSuitsTheScreenAmongThoseInstalled(
        int width, int effects, bool has720p, bool has4K, bool isWindows7, AssetCategory expected)
    {
        // The plain size counts as installed in each case, so it is what remains when a better
        // match is absent or, as at width 3840 with quality 1, not wanted.
        var settings = new GameSettings { Width = width, FXQuality = effects };
        bool IsInstalled(AssetCategory category) => category == AssetCategory.Videos
            || category == AssetCategory.Videos720p && has720p || category == AssetCategory.Videos4K && has4K;

        Assert.Equal(expected, StandardVideoPlayer.ChooseCategory(settings, IsInstalled, isWindows7));
    }
}
