using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The picture that follows the pointer while an item is dragged. Drop targets hand their drops to it.</summary>
public sealed class DragDropIcon : Component
{
    static readonly WorldLocal<DragDropIcon?> instance = new();

    Image icon = null!;
    Node? dragged;
    Action<Node>? dropCallback;

    public static Node? DraggingObject => instance.Value?.dragged;

    /// <summary>The node that a window with draggable items needs. It draws above all windows.</summary>
    public static Node Create()
    {
        var own = new DragDropIcon();
        return Stack(Icon(out own.icon)).Fill().Floating().Named(nameof(DragDropIcon))
            .With(own, new Canvas { SortingOrder = CanvasOrder.Tutorial });
    }

    /// <param name="source">Gives the picture its size.</param>
    /// <param name="dropCallback">Called with the target, at most once.</param>
    public static void BeginDrag(Node obj, Image source, Sprite? sprite, Action<Node>? dropCallback)
    {
        if (instance.Value is not { } own)
            return;
        (own.dragged, own.dropCallback) = (obj, dropCallback);
        own.icon.Sprite = sprite;
        own.icon.Enabled = true;
        own.icon.RectTransform.SizeDelta = source.RectTransform.Size;
        DragDropManager.IsDragging = true;
    }

    public static void OnDrop(Node dropTarget)
    {
        if (instance.Value is { } own)
            Interlocked.Exchange(ref own.dropCallback, null)?.Invoke(dropTarget);
    }

    public static void EndDrag() => instance.Value?.Drop();

    protected override void OnEnable() => (instance.Value, icon.Enabled) = (this, false);

    protected override void OnDisable()
    {
        if (dragged is not null)
            Drop();
        if (instance.Value == this)
            instance.Value = null;
    }

    protected override void OnLateUpdate()
    {
        if (icon.Enabled)
            icon.RectTransform.ScreenPosition = DragDropManager.MousePosition;
    }

    // The callback goes too: a target would otherwise hand it the next drop of anything else, such as a scrolled list.
    void Drop() => (icon.Enabled, dragged, dropCallback, DragDropManager.IsDragging) = (false, null, null, false);
}
