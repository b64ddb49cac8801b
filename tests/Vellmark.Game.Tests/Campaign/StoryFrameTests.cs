/*
 * Checks how far a zoom or pan scales and shifts a story picture at its start, midway, past its
 * end and with no duration. Each case boots the managers, spawns a page with one frame, shows it,
 * steps the world and reads the scale and anchored position of the Image node.
 */
using static Vellmark.Campaign.StoryFrameAnimationTypes;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Campaign;

public sealed class StoryFrameTests : IDisposable
{
    // Just the frame's shape, so that a pan enlarges it rather than crossing an overflow.
    static readonly Sprite Picture = Sprite.FromSvg("Frame",
        "<svg xmlns='http://www.w3.org/2000/svg' width='500' height='300'><rect width='500' height='300' fill='#336699'/></svg>");

    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.DisposeAndCheckLog();

    [Theory]
    [InlineData(ZoomIn, 2, 0, 1, 0)]
    [InlineData(ZoomIn, 2, 1, 1.3f, 0)]
    [InlineData(ZoomIn, 2, 5, 1.6f, 0)]
    [InlineData(ZoomIn, 0, 0.5f, 1.6f, 0)]
    [InlineData(ZoomOut, 0, 0.5f, 1, 0)]
    [InlineData(ZoomOut, 2, 0, 1.6f, 0)]
    [InlineData(PanRight, 2, 0, 1.4f, 100)]
    [InlineData(PanRight, 2, 5, 1.4f, -100)]
    [InlineData(PanRight, 0, 0.5f, 1.4f, 100)]
    public void AMotionWithoutTimeHoldsAZoomsEndAndAPansStart(StoryFrameAnimationTypes motion, float duration, float seconds,
        float scale, float x)
    {
        var page = Screen("Page", CanvasOrder.Hud).Spawn();
        var frame = StorySceneFrame.CreateFrame(page, new Vector2(400, -300), new Vector2(500, 300), Picture);
        // A pan holds the scale 1.4, which makes the 500-wide picture 700 wide: the spare 200
        // splits into 100 on each side, so the shift runs from 100 to -100. A zoom runs between 1
        // and 1.6, so 1 second of 2 gives 1.3.
        frame.Show(true, duration, 0, new StorySceneAction { Animation = motion, AnimationMultiplier = 2 }, null);
        var picture = frame.Node.Find("Image")!;
        // Not a frame at the start scale first.
        if (duration == 0)
            Assert.Equal(scale, picture.LocalScale.X, 0.01f);

        world.StepSeconds(seconds);

        Assert.Equal(scale, picture.LocalScale.X, 0.01f);
        Assert.Equal(x, picture.Rect.AnchoredPosition.X, 0.5f);
    }
}
