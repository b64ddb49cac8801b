namespace Vellmark.Platform;

/// <summary>What the game asks of the console, as a desktop answers it.</summary>
public static class SwitchConnector
{
    public static bool IsHandheldMode => false;

    public static SystemLanguage GetDesiredLanguage() => SystemLanguage.English;
}
