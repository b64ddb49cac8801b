namespace Vellmark.Missions;

/// <summary>The lesson on objectives, which shows nothing: they are on the screen all the time.</summary>
public static class ObjectivesTutorialWindow
{
    public static void Show(Action? callback) => callback?.Invoke();
}
