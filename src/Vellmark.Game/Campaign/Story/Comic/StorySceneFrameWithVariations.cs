namespace Vellmark.Campaign;

/// <summary>One place on a page, and the pictures that follow each other there.</summary>
public sealed class StorySceneFrameWithVariations(List<StorySceneFrame> variations)
{
    int index = -1;
    float startTime;

    /// <summary>There is a picture showing, leaving or still to come.</summary>
    public bool HasActiveVariant => index < variations.Count || variations is [.., { Node.Active: true }];

    StorySceneFrame? Current => variations.ElementAtOrDefault(index);

    public void Disable()
    {
        index = -1;
        variations.ForEach(variation => variation.Node.Active = false);
    }

    /// <summary>Replaces the picture by the next; after the last, the place stays empty.</summary>
    public void ShowNextVariation(StorySceneAction action, float duration, Sprite? mask)
    {
        Current?.Hide(index < variations.Count - 1, action.EntryAnimation, action.FadeSpeed);
        if (action.EntryAnimation != StoryFrameEntryAnimations.Fade || index < 0)
            startTime = action.Time;
        index++;
        Current?.Show(index == 0, duration, action.Time - startTime, action, mask);
    }

    public void Hide(StoryFrameEntryAnimations exit, float fadeSpeed) => Current?.Hide(hasNextVariation: false, exit, fadeSpeed);
}
