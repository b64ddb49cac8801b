/*
 * Keeps a list of the open story players, which derived classes join and leave, so that they can
 * be paused or resumed together.
 */
namespace Vellmark.Campaign;

/// <summary>A player of a story scene. It exists only while its scene shows.</summary>
public abstract class BaseStoryScene : PriorityFocusGroup
{
    static readonly WorldLocal<List<BaseStoryScene>> scenes = new(() => []);

    public static bool AnyStoryVisible => LiveScenes.Count > 0;

    public override UIElementPriority Priority => UIElementPriority.StoryScenes;

    static List<BaseStoryScene> LiveScenes
    {
        // Players destroyed without OnStorySceneClosed are dropped on each read, so they neither
        // count as visible nor get paused.
        get
        {
            scenes.Value.RemoveAll(static scene => scene.Node.IsDestroyed);
            return scenes.Value;
        }
    }

    /// <summary>
    /// A Pause that opens or closes a player would change the list during ForEach, which throws.
    /// </summary>
    public static void PauseAll() => LiveScenes.ForEach(scene => scene.Pause());

    public static void ResumeAll() => LiveScenes.ForEach(scene => scene.Resume());

    public abstract void Pause();

    public abstract void Resume();

    protected static void OnStorySceneOpened(BaseStoryScene scene) => scenes.Value.Add(scene);

    protected static void OnStorySceneClosed(BaseStoryScene scene) => scenes.Value.Remove(scene);
}
