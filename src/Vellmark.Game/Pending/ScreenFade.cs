/*
 * Throws NotImplementedException from each fade and message method, so no callback passed here
 * runs.
 */
namespace Vellmark;

public class ScreenFade
{
    public static void FadeIn(Action? callback = null) => throw new NotImplementedException();
    public static void ShowSaveMessage(bool full) => throw new NotImplementedException();
    public static void HideSaveMessage() => throw new NotImplementedException();
    /// <summary>
    /// The callback takes an int, but the throw comes before either option can be chosen.
    /// </summary>
    public static void ShowFullScreenMessage(string message, string option1, string option2, Action<int> callback) => throw new NotImplementedException();
    /// <summary>
    /// Omitting the callback does not avoid the throw.
    /// </summary>
    public static void HideFullScreenMessage(Action? callback = null) => throw new NotImplementedException();
}
