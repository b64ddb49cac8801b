/*
 * Throws NotImplementedException from both the single and the several-message form.
 */
namespace Vellmark;

public class TutorialWithIconWindow
{
    public static void ShowSingle(string? titleId, string messageId, string iconId, Action? callback) => throw new NotImplementedException();
    /// <summary>
    /// Messages and icons come as separate arrays; their lengths are not compared here.
    /// </summary>
    public static void Show(string? titleId, string[] messageIds, string[] iconIds, Action? callback) => throw new NotImplementedException();
}
