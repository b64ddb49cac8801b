/*
 * Passes text requests to the one registered service, the latest registration replacing any before
 * it.
 */
namespace Vellmark.Platform;

/// <summary>The on-screen keyboard, where a platform has one.</summary>
public static class IMEManager
{
    static readonly WorldLocal<IIMEService?> service = new();

    public static bool IsIMEDialogVisible => service.Value is { IsVisible: true };

    public static void RegisterService(IIMEService ime) => service.Value = ime;

    /// <summary>
    /// With no service registered this only logs a warning and the callback never runs, so callers
    /// must not wait on it.
    /// </summary>
    public static void ShowTextInput(string currentText, string keybaordTitle, Action<string> callback)
    {
        if (service.Value is null)
            Log.Warning("No IME service registered");
        service.Value?.ShowTextInput(currentText, keybaordTitle, callback);
    }
}
