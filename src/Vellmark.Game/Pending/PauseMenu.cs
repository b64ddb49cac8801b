/*
 * Reports the pause menu as hidden at all times through a constant false.
 */
namespace Vellmark;

public class PauseMenu
{
    public static bool IsVisible => false;
}
