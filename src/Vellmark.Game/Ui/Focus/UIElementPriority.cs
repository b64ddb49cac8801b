namespace Vellmark.Ui;

/// <summary>Of the registered focus groups, the one with the highest priority gets the input.</summary>
public enum UIElementPriority
{
    None,
    Map,
    Dispatch,
    Default,
    Affairs,
    Top,
    Overlay,
    OverlayTop,
    ExtraLayer,
    ExclusiveFocusHolder,
    StoryScenes,
    PauseMenu,
    DebugOverlay,
    SystemFullScreenMessage,
}
