namespace Vellmark.Campaign;

public static class StorySceneMask
{
    /// <summary>One page-sized picture of all that is cut out of a page's frames; null when nothing is.</summary>
    public static Sprite? GenerateMask(IReadOnlyList<Sprite> shapes) => shapes.Count == 0 ? null : Sprite.Compose("Mask", shapes);
}
