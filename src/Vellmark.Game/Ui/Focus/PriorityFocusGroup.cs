/*
 * Has focus only once granted through ShouldGetFocus, and not while it is itself the window being
 * opened.
 */
namespace Vellmark.Ui;

/// <summary>A group to which the <see cref="WindowManager"/> grants focus by its priority.</summary>
public class PriorityFocusGroup : UIFocusGroup
{
    public bool ShouldGetFocus { get; set; }
    public virtual UIElementPriority Priority { get; set; }

    /// <summary>
    /// While a window closes, DebugOverlay can keep focus but StoryScenes, ranked below PauseMenu,
    /// cannot.
    /// </summary>
    public override bool HasFocus => ShouldGetFocus
        && WindowManager.NewWindowOpening != this
        && (WindowManager.LastWindowClosing is null || Priority >= UIElementPriority.PauseMenu);

    public void InitializePriority(WindowsLayers layer)
    {
        if (layer is >= WindowsLayers.None and <= WindowsLayers.ExtraLayer)
            Priority = (UIElementPriority)layer;
    }
}
