using SkiaSharp;

namespace Vellmark.Engine.Ui;

/// <summary>A world's canvases: lays them out each frame, draws them and finds what lies under a point.</summary>
public sealed class UiSystem
{
    static readonly WorldLocal<UiSystem> current = new(() => new UiSystem());

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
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
            if (canvas.SortingOrder >= minOrder && canvas.SortingOrder <= maxOrder)
                painter.DrawTree(target, canvas.Node);
        }
    }

    /// <summary>Writes the interface as it stands to a PNG file, over a plain background.</summary>
    public void SavePng(string path, Color? background = null)
    {
        var size = Host.Current.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear((background ?? Color.Hex(0x55604F)).ToSkia());
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Fills <paramref name="hits"/> with the nodes that catch the pointer at a screen point, topmost first.</summary>
    public void Raycast(Vector2 point, List<Node> hits, Canvas? only = null)
    {
        LayOut();
        hits.Clear();
        foreach (var canvas in Sorted())
        {
            if (only is null || canvas.Node.IsSelfOrBelow(only.Node))
                CollectHits(canvas.Node, point, hits);
        }
        hits.Reverse();
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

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

    void LayOut()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Node.IsActiveInScene)
                canvases[i].RectTransform.LayOutNow();
        }
    }

    // An insertion sort: stable, and without garbage.
    List<Canvas> Sorted()
    {
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            if (canvas.IsRunning)
                sorted.Insert(place, canvas);
        }
        return sorted;
    }
}
