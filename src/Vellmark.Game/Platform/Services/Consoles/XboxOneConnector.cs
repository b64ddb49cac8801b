namespace Vellmark.Platform;

/// <summary>What the game asks of the console, as a desktop answers it.</summary>
public static class XboxOneConnector
{
    public static bool IsConstrainedOrMiniGuideUp => false;

    /// <summary>Set by the first registration; a desktop is never suspended, so nothing else comes of it.</summary>
    public static bool SuspensionEventRegistered { get; private set; }

    public static void RegisterSuspensionEvent() => SuspensionEventRegistered = true;
}
