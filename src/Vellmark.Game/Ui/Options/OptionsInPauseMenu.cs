/*
 * Puts the shared options panel in a window that takes the pause menu's place. Show stores a
 * callback, and closing saves the settings and runs it; ForceClose drops it first, so neither
 * happens.
 */
namespace Vellmark.Ui;

/// <summary>The options, shown in the pause menu's place.</summary>
public sealed class OptionsInPauseMenu : BaseWindow
{
    OptionsPanel panel = null!;
    Action? callback;

    public override UIElementPriority Priority => UIElementPriority.PauseMenu;

    public static Node Build() => Window.Dialog<OptionsInPauseMenu>(
        "MenuOptions", window => OptionsPanel.Build(out window.panel, window.Close), width: OptionsPanel.WindowWidth)
            .Background(Color.Clear);

    public void Show(Action closed)
    {
        Open();
        panel.ShowFirst();
        callback = closed;
    }

    /// <summary>Closes without saving or calling back.</summary>
    public void ForceClose()
    {
        callback = null;
        Close();
    }

    protected override void OnClose()
    {
        if (callback is not null)
            GameSettings.Current.Save();
        // The field is emptied before the call, so a second close finds null, and a callback that
        // shows this window again keeps its new one.
        Interlocked.Exchange(ref callback, null)?.Invoke();
    }
}
