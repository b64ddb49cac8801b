/*
 * Steps through a script's video actions as one task, timed by the film rather than by the game.
 * Play starts the task; for each action it waits until the film's time makes it due, then Perform
 * shows or hides a subtitle or switches a vibration.
 */
namespace Vellmark.Campaign;

/// <summary>A film's subtitles and rumbles, run on the film's own clock.</summary>
public sealed class StorySceneVideoObject(StoryScript script) : Component
{
    public string Id => script.Id;
    public bool IsFinished { get; private set; }

    public void Play(IVideoPlayer video) => StartTask(Run(video));

    IEnumerable<Wait> Run(IVideoPlayer video)
    {
        IsFinished = false;
        // List order rules: an action listed behind a later one waits for it, and at most one runs
        // per frame.
        foreach (var (index, action) in script.VideoActions.Index())
        {
            yield return Wait.Until(() => action.IsDueAt(video.Time));
            Perform(action, StoryCue.GetTextId(Id, script.VideoActions, index));
            yield return Wait.NextFrame;
        }
        // Reached only after the last action; an empty list gets here at once.
        GameSpeedManager.Instance.UnlockSpeed();
        GameSpeedManager.Instance.ResetGameSpeed();
        IsFinished = true;
    }

    static void Perform(StorySceneVideoAction action, string textId)
    {
        switch (action.Action)
        {
            case StorySceneVideoActions.Text: StorySceneSubtitle.ShowText(action.Speaker, TextDatabase.Localize(textId, false)); break;
            case StorySceneVideoActions.HideText: StorySceneSubtitle.HideText(); break;
            case StorySceneVideoActions.StartVibration: VibrationManager.PlayVibration(action.Vibration, action.Looping); break;
            case StorySceneVideoActions.StopVibration: VibrationManager.StopVibration(); break;
            default: throw new InvalidOperationException("Invalid action type: " + action.Action);
        }
    }
}
