using SkiaSharp;

namespace Vellmark.Engine.Ui;

/// <summary>A world's canvases: lays them out each frame, draws them and finds what lies under a point.</summary>
public sealed class UiSystem
{
    static readonly WorldLocal<UiSystem> current = new(() => new UiSystem());

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    bool sortIsStale;
    UiPainter? painter;

    UiSystem()
    {
        _ = Input.RawInput.Current;
        World.Current.Subscribe(FramePhase.Queue, Events.Process);
        World.Current.Subscribe(FramePhase.Layout, LayOut);
    }

    public static UiSystem Current => current.Value;

    public EventSystem Events { get; } = new();

    /// <summary>Every canvas that has been awake and is not destroyed, oldest first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Finds the picture that a text's sprite tag names.</summary>
    public Func<string, Assets.Sprite?>? InlineSprites { get; set; }

    /// <summary>Draws the canvases within a range of sorting orders onto a surface of the screen's size.</summary>
    public void Draw(SKCanvas target, int minOrder = int.MinValue, int maxOrder = int.MaxValue)
    {
        LayOut();
        painter ??= new UiPainter();
        foreach (var canvas in Sorted())
        {
            if (canvas.IsRunning && canvas.SortingOrder >= minOrder && canvas.SortingOrder <= maxOrder)
                painter.DrawTree(target, canvas.Node);
        }
    }

    /// <summary>Fills <paramref name="hits"/> with the nodes that catch the pointer at a screen point, topmost first.</summary>
    public void Raycast(Vector2 point, List<Node> hits, Canvas? only = null)
    {
        LayOut();
        hits.Clear();
        foreach (var canvas in Sorted())
        {
            if (canvas.IsRunning && (only is null || canvas.Node.IsSelfOrBelow(only.Node)))
                CollectHits(canvas.Node, point, hits);
        }
        hits.Reverse();
    }

    /// <summary>The node that catches the pointer at a screen point, the first that <see cref="Raycast"/> would find.</summary>
    /// <remarks>The pointer asks this several times a frame, so the walk starts from the top and ends at the first hit.</remarks>
    public Node? TopmostHit(Vector2 point)
    {
        LayOut();
        var canvases = Sorted();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsRunning && TopmostHit(canvases[i].Node, point) is { } hit)
                return hit;
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        sortIsStale = true;
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        sortIsStale = true;
    }

    /// <summary>A canvas has changed its sorting order.</summary>
    internal void Reorder() => sortIsStale = true;

    static void CollectHits(Node node, Vector2 point, List<Node> hits)
    {
        if (node.Get<RectTransform>() is not { } rect || node.Get<CanvasGroup>() is { BlocksRaycasts: false })
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, RaycastTarget: true } && rect.Contains(point))
            {
                hits.Add(node);
                break;
            }
        }
        if (node.Get<RectMask>() is { Enabled: true } && !rect.Contains(point))
            return;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null)
                CollectHits(child, point, hits);
        }
    }

    // The mirror of CollectHits: later children lie over earlier ones, and all of them over their parent.
    static Node? TopmostHit(Node node, Vector2 point)
    {
        if (node.Get<RectTransform>() is not { } rect || node.Get<CanvasGroup>() is { BlocksRaycasts: false })
            return null;
        var inside = rect.Contains(point);
        if (inside || node.Get<RectMask>() is not { Enabled: true })
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null && TopmostHit(child, point) is { } hit)
                    return hit;
            }
        }
        if (!inside)
            return null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, RaycastTarget: true })
                return node;
        }
        return null;
    }

    void LayOut()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Node.IsActiveInScene)
                canvases[i].RectTransform.LayOutNow();
        }
    }

    /// <summary>Every canvas, stopped ones too, by sorting order and then age.</summary>
    /// <remarks>
    /// The pointer asks several times a frame while canvases seldom come, go or change their order, so the order is kept
    /// until one does. It is an insertion sort: stable, and without garbage.
    /// </remarks>
    List<Canvas> Sorted()
    {
        if (!sortIsStale)
            return sorted;
        sortIsStale = false;
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            sorted.Insert(place, canvas);
        }
        return sorted;
    }
}
