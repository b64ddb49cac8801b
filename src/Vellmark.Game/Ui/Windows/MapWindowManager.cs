/*
 * Builds the canvas that holds a scene's windows and hangs each window under the root of its
 * layer. Create must run first, as it fills the roots and the nodes that the static properties
 * hand out. Without a manager those properties give null and AddWindow only logs an error.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A scene's canvas for windows, with one root for each layer.</summary>
public sealed class MapWindowManager : SceneSingleton<MapWindowManager>
{
    const float BottomStrip = 180;
    const float CounterOffset = 864;

    readonly Dictionary<WindowsLayers, Node> roots = [];
    Node overlayCardOnHighestLayer = null!;
    Node copsRemainingSlots = null!;
    Label copsRemainingSlotsText = null!;

    public static bool IsReady => InstanceOrNull is not null;
    public static Node? CopsRemainingCount => InstanceOrNull?.copsRemainingSlots;
    public static Label? CopsRemainingCountText => InstanceOrNull?.copsRemainingSlotsText;

    /// <summary>Above every layer, for cards dragged over windows.</summary>
    public static Node? OverlayCardRoot => InstanceOrNull?.overlayCardOnHighestLayer;

    /// <summary>The node that every scene with windows needs.</summary>
    public static Node Create()
    {
        var manager = new MapWindowManager();
        var canvas = Screen("Windows", CanvasOrder.Windows).With(manager);
        // Roots are added in the order of the enum's values, so a higher layer is a later sibling.
        // None gets no root, which makes GetRoot throw for it.
        foreach (var layer in Enum.GetValues<WindowsLayers>().Where(layer => layer != WindowsLayers.None))
            manager.roots[layer] = canvas.AddChild(Element($"{layer}WindowsRoot").Fill());
        // Added after the roots, so the counter and the dragged cards come later among the
        // siblings than every window.
        return canvas.With(
            Row(Theme.Unit, Icon("Cop"), Label(out manager.copsRemainingSlotsText, Theme.Number)).Pad((Theme.Gap, Theme.Unit))
                .Background(Theme.Ink).At(Anchor.Bottom, CounterOffset, BottomStrip + Theme.Gap).Hidden()
                .Named("CopsRemainingSlots").Ref(out manager.copsRemainingSlots),
            Element("OverlayCardRoot").Fill().Ref(out manager.overlayCardOnHighestLayer));
    }

    public static Node GetRoot(WindowsLayers layer) =>
        Instance.roots.GetValueOrDefault(layer) ?? throw new ArgumentException("Invalid layer: " + layer);

    public static void AddWindow(BaseWindow window, WindowsLayers layer)
    {
        // The window keeps its present parent when this returns early.
        if (!IsReady)
        {
            Log.Error($"Trying to create window '{window.Node.Name}' when the Window manager is still not ready!");
            return;
        }
        window.Node.SetParent(GetRoot(layer));
        window.Node.LocalScale = Vector3.One;
        // A window that is not centred has its lower edge raised by 180, the height of the strip;
        // a centred one gets zero offsets.
        window.RectTransform.SetOffsets(new Vector2(0, window.IsCentered ? 0 : BottomStrip), Vector2.Zero);
    }
}
