/*
 * Throws NotImplementedException from Show before its required callback can run.
 */
namespace Vellmark;

public class StorySceneObjectPlayer : Component
{
    public static void Show(string id, Action callback) => throw new NotImplementedException();
}
