namespace Vellmark.Platform;

// What the game asks of the consoles, as a desktop answers it.

public static class XboxOneConnector
{
    public static bool IsConstrainedOrMiniGuideUp => false;

    public static void RegisterSuspensionEvent() { }
}

public static class XboxOneStreamingInstall
{
    public static bool IsFullyInstalled => true;
}

public static class XBoxOneStatsManager
{
    public static void UpdateStats() { }
}

public static class SwitchConnector
{
    public static bool IsHandheldMode => false;
}
