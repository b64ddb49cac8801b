/*
 * Reports the overlay as hidden at all times, because IsVisible is constantly false.
 */
namespace Vellmark;

public class DebugOverlay
{
    public static bool IsVisible => false;
}
