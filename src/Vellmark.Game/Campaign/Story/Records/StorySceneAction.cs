namespace Vellmark.Campaign;

/// <summary>One step of a comic's timeline.</summary>
public sealed record StorySceneAction : StoryCue
{
    public StorySceneActions Action { get; init; }

    /// <summary>Which of the current page's frames moves on to its next picture.</summary>
    public int Frame { get; init; }

    /// <summary>How the frame enters, or how a page's frames leave.</summary>
    public StoryFrameEntryAnimations EntryAnimation { get; init; }

    public StoryFrameAnimationTypes Animation { get; init; }
    public float AnimationMultiplier { get; init; } = 1;

    /// <summary>The seconds that a fade takes.</summary>
    public float FadeSpeed { get; init; } = 0.5f;

    public override bool IsLine => Action == StorySceneActions.Text;
}
