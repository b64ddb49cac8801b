/*
 * Throws NotImplementedException from all three ways of showing a message, before any callback
 * runs.
 */
namespace Vellmark;

public class TacticsMessageWithPictureWindow : BaseWindowSingleton<TacticsMessageWithPictureWindow>
{
    public static void ShowSingle(string titleId, string messageId, string pictureId, string proceedTextId, string backTextId, Action? proceedCallback, Action? closeCallback) => throw new NotImplementedException();
    /// <summary>
    /// Takes the title as finished text and not as an id, and its button arguments stand in a
    /// different order from ShowSingle.
    /// </summary>
    public void ShowSingleWithTitleText(string titleText, string messageId, string imageId, string proceedButtonTextId, Action? proceedCallback, string backButtonTextId, Action? closeCallback) => throw new NotImplementedException();
    /// <summary>
    /// Throws at the call, since it is no iterator.
    /// </summary>
    public static IEnumerable<Wait> ShowCoroutine(string titleId, string[] messageIds, string[] pictureIds, string proceedTextId, Action? proceedCallback, string backTextId, Action? closeCallback) => throw new NotImplementedException();
}
