/*
 * Throws NotImplementedException from Show, so the callback receives neither true nor false.
 */
namespace Vellmark;

public class MechanicalLockWindow
{
    public static void Show(string code, Action<bool> callback) => throw new NotImplementedException();
}
