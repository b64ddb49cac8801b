/*
 * Holds one page's frames and cut-out pictures, and moves its frames on when the scene asks. The
 * constructor builds each frame's pictures under Node, and ShowNextFrame passes the action to the
 * frame it names. The mask picture is built on demand, and both Hide and DisableAllFrames drop it.
 */
namespace Vellmark.Campaign;

/// <summary>The frames that share the screen at one time.</summary>
public sealed class StoryScenePage
{
    public const float LayoutWidth = 1800;
    public const float LayoutHeigt = 850;
    public const float LayoutTop = 50;
    public const float LayoutLeft = 60;

    readonly List<StorySceneFrameWithVariations> frames;
    readonly Sprite[] masks;
    Sprite? maskTexture;

    public StoryScenePage(StoryScript.Page page, Func<string, Sprite?> loadPicture)
    {
        // A mask whose picture loads as null is left out, so masks can be shorter than the
        // script's list.
        masks = [.. page.Masks.Select(loadPicture).OfType<Sprite>()];
        // Y is negated because Top is measured downwards: Left 100, Top 50 and a size of 400 by
        // 200 give the centre (300, -150).
        frames =
        [
            .. from frame in page.Frames
               let size = new Vector2(frame.Width, frame.Height)
               let centre = new Vector2(frame.Left + size.X / 2, -frame.Top - size.Y / 2)
               select new StorySceneFrameWithVariations(
                   [.. frame.Pictures.Select(name => StorySceneFrame.CreateFrame(Node, centre, size, loadPicture(name)))]),
        ];
    }

    public Node Node { get; } = Widgets.Stack().Fill().Named("Page");

    public bool HasActiveFrame => frames.Exists(static frame => frame.HasActiveVariant);

    public void DisableAllFrames()
    {
        frames.ForEach(frame => frame.Disable());
        maskTexture = null;
    }

    public void Hide(StoryFrameEntryAnimations exit, float fadeSpeed)
    {
        frames.ForEach(frame => frame.Hide(exit, fadeSpeed));
        maskTexture = null;
    }

    public void ShowNextFrame(StorySceneAction action, float duration)
    {
        GenerateMaskIfNeeded();
        frames[action.Frame].ShowNextVariation(action, duration, maskTexture);
    }

    /// <summary>The page's mask picture is made when a frame first needs it, and again after the page has hidden.</summary>
    void GenerateMaskIfNeeded() => maskTexture ??= StorySceneMask.GenerateMask(masks);
}
