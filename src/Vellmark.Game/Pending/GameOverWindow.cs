/*
 * Answers AnyIsOpen with a constant false, while InstanceOrNull and IsOpen throw
 * NotImplementedException.
 */
namespace Vellmark;

public class GameOverWindow
{
    public static GameOverWindow? InstanceOrNull => throw new NotImplementedException();
    public bool IsOpen => throw new NotImplementedException();
    public static bool AnyIsOpen => false;
}
