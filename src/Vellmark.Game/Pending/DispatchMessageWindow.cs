/*
 * Throws NotImplementedException both when asked whether a message is open and when showing one.
 */
namespace Vellmark;

public class DispatchMessageWindow
{
    public static bool AnyIsOpen => throw new NotImplementedException();
    public static void Show(string text, Action? closeCallback) => throw new NotImplementedException();
}
