namespace Vellmark;

public class StorySceneObjectPlayer : Component
{
}
