using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>Ready-made window templates: the window's component, a scrim, a frame, navigation, and the opening and closing.</summary>
/// <remarks>The content callback gets the window to wire and may change its settings. A null title leaves the header out.</remarks>
public static class Window
{
    public const float DialogWidth = 840;

    /// <summary>A centred panel of ink, as tall as its content. A width of 0 fits the content too.</summary>
    public static Node Dialog<T>(string? titleId, Func<T, Node> content, WindowsLayers layer = WindowsLayers.Default,
        float width = DialogWidth) where T : BaseWindow, new() =>
        Custom<T>(window => DialogFrame(Titled(titleId, Theme.Title, content(window))).Width(width), layer);

    /// <summary>A centred sheet of paper, for briefings and notes.</summary>
    public static Node Sheet<T>(string? titleId, Func<T, Node> content, WindowsLayers layer = WindowsLayers.Default,
        float width = DialogWidth) where T : BaseWindow, new() =>
        Custom<T>(window => SheetFrame(titleId, content(window)).Width(width), layer);

    /// <summary>An opaque page over the whole screen; the content fills what the title leaves.</summary>
    public static Node FullScreen<T>(string? titleId, Func<T, Node> content, WindowsLayers layer = WindowsLayers.Default)
        where T : BaseWindow, new() =>
        Custom<T>(window => Column(Theme.Padding, Titled(titleId, Theme.Title, content(window).Flex())).Pad((64, 48)).Fill(), layer)
            .Gradient(Theme.InkRaised, Theme.Ink);

    /// <summary>A window whose content places itself on the screen. Without a scrim, the pointer passes by it.</summary>
    public static Node Custom<T>(Func<T, Node> content, WindowsLayers layer = WindowsLayers.Default, bool scrim = true)
        where T : BaseWindow, new()
    {
        var window = new T { Layer = layer };
        var root = Element(typeof(T).Name, window).Fill().Navigable();
        if (scrim)
            root.Background(Theme.Scrim, 0).Blocking();
        var frame = root.AddChild(content(window));
        root.ShowHide(out window.Animator, slide: new Vector2(0, -Theme.Padding), moved: frame,
            states: (BaseWindow.HiddenWindowStateName, BaseWindow.VisibleWindowStateName));
        return root.As(out window.CanvasGroup);
    }

    /// <summary>The panel of a dialog, for what looks like one without being a window.</summary>
    public static Node DialogFrame(params Node[] children) =>
        Panel(children).Pad(40).Set<LayoutGroup>(column => column.Spacing = Theme.Padding).Named("Frame");

    static Node SheetFrame(string? titleId, Node content) =>
        Paper(titleId is null ? [content] : [Label(titleId, Theme.PaperTitle).Named("Title"), Rule(Theme.Ink), content]).Pad(48)
            .Named("Frame");

    static Node[] Titled(string? titleId, TextStyle style, Node content) =>
        titleId is null ? [content] : [Header(Label(titleId, style).Named("Title")), content];
}
