namespace Vellmark.Campaign;

/// <summary>One step of a film's timeline.</summary>
public sealed record StorySceneVideoAction : StoryCue
{
    public StorySceneVideoActions Action { get; init; }

    public override bool IsLine => Action == StorySceneVideoActions.Text;
}
