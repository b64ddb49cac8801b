/*
 * Throws NotImplementedException from both flags, including when IsPaused is assigned.
 */
namespace Vellmark;

public class GameManager
{
    public static bool GameInitialized => throw new NotImplementedException();
    public static bool IsPaused { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
