namespace Vellmark.Platform;

/// <summary>What the game asks of the console, as a desktop answers it.</summary>
public static class XboxOneStreamingInstall
{
    public static bool IsFullyInstalled => true;
}
