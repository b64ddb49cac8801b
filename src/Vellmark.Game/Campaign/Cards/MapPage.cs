using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The frame of a window that covers the city map, but for the map's bar at the top.</summary>
public static class MapPage
{
    public static Node Build<T>(Func<T, Node> content, WindowsLayers layer) where T : BaseWindow, new() => Window.Custom<T>(
        window => Stack(content(window)).Fill(new Insets(0, VellmarkMap.TopBarHeight, 0, 0))
            .Gradient(Theme.InkRaised, Theme.Ink).Blocking(),
        layer, scrim: false);
}
