namespace Vellmark.Platform;

/// <summary>What the game asks of the console, as a desktop answers it.</summary>
public static class XboxOneConnector
{
    public static bool IsConstrainedOrMiniGuideUp => false;

    public static void RegisterSuspensionEvent() { }
}
