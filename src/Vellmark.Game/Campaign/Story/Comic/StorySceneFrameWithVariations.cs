namespace Vellmark.Campaign;

/// <summary>One place on a page, and the pictures that follow each other there.</summary>
public sealed class StorySceneFrameWithVariations(List<StorySceneFrame> variations)
{
    int currnetVariationIndex = -1;
    float startTime;

    /// <summary>There is a picture showing, leaving or still to come.</summary>
    public bool HasActiveVariant => currnetVariationIndex < variations.Count || variations is [.., { Node.Active: true }];

    StorySceneFrame? Current => variations.ElementAtOrDefault(currnetVariationIndex);

    public void Disable()
    {
        currnetVariationIndex = -1;
        variations.ForEach(variation => variation.Node.Active = false);
    }

    /// <summary>Replaces the picture by the next; after the last, the place stays empty.</summary>
    public void ShowNextVariation(StorySceneAction action, float duration, Sprite? mask)
    {
        Current?.Hide(currnetVariationIndex < variations.Count - 1, action.EntryAnimation, action.FadeSpeed);
        if (action.EntryAnimation != StoryFrameEntryAnimations.Fade || currnetVariationIndex < 0)
            startTime = action.Time;
        currnetVariationIndex++;
        Current?.Show(currnetVariationIndex == 0, duration, action.Time - startTime, action, mask);
    }

    public void Hide(StoryFrameEntryAnimations exit, float fadeSpeed) => Current?.Hide(hasNextVariation: false, exit, fadeSpeed);
}
