/*
 * Throws NotImplementedException when IsLoading is read, so polling it ends the caller.
 */
namespace Vellmark;

public class GameLevelManager
{
    public static bool IsLoading => throw new NotImplementedException();
}
