/*
 * Throws NotImplementedException from Show, so the callback gets no result.
 */
namespace Vellmark;

public class SecurityCodeWindow
{
    public static void Show(string code, Action<bool> callback) => throw new NotImplementedException();
}
