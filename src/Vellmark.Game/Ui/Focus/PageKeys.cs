namespace Vellmark.Ui;

/// <summary>Reads Next and Previous for a panel with pages.</summary>
static class PageKeys
{
    public static bool Reach(BaseWindow? window) =>
        WindowManager.LastWindowClosing is null && InputManager.ExclusiveFocusHolder is null
            && (window?.HasFocus ?? !WindowManager.AnyWindowOpen);

    /// <summary>1, -1 or 0.</summary>
    public static int Step =>
        InputManager.GetButtonDown(InputActions.Next) ? 1 : InputManager.GetButtonDown(InputActions.Previous) ? -1 : 0;
}
