/*
 * Throws NotImplementedException from both ways of showing a cop's message.
 */
namespace Vellmark;

public class MessageWithPortraitWindow : BaseWindowSingleton<MessageWithPortraitWindow>
{
    public static void ShowCop(string message, Employee cop, Action? closeCallback) => throw new NotImplementedException();
    /// <summary>
    /// Not an iterator: the throw comes at the call, before any Wait is returned.
    /// </summary>
    public static IEnumerable<Wait> ShowCopCoroutine(string message, Employee cop) => throw new NotImplementedException();
}
