namespace Vellmark.Shell;

/// <summary>Plays the story that has been put in its scene: as it stands there, or loaded by its id as the game would.</summary>
public sealed class SceneTester : Component
{
    public bool TestMode { get; init; } = true;
    public bool VideoScene { get; init; }

    protected override void OnStart()
    {
        ScreenFade.FadeIn();
        var film = World.Current.Scene.Find<StorySceneVideoObject>();
        var comic = World.Current.Scene.Find<StorySceneObject>();
        Node.Active = TestMode;
        switch (VideoScene, TestMode)
        {
            case (true, true): StorySceneVideoPlayer.ShowTestScene(film!, null); break;
            case (true, false): StorySceneVideoPlayer.Show(film!.Id, null); break;
            case (false, true): comic!.Play(testMode: true); break;
            case (false, false): StorySceneObjectPlayer.Show(comic!.Id, null); break;
        }
    }
}
