/*
 * Defines the text prompt that IMEManager forwards to, with the text returned by callback.
 */
namespace Vellmark.Platform;

public interface IIMEService
{
    bool IsVisible { get; }

    void ShowTextInput(string defaultText, string keybaordTitle, Action<string> callback);
}
