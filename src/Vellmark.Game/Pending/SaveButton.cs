/*
 * Throws NotImplementedException from Build, so no node reaches the caller.
 */
namespace Vellmark;

public class SaveButton
{
    public static Node Build() => throw new NotImplementedException();
}
