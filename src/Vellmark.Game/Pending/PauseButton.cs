/*
 * Throws NotImplementedException from Build, so no node is returned.
 */
namespace Vellmark;

public class PauseButton
{
    public static Node Build() => throw new NotImplementedException();
}
