namespace Vellmark.Engine.Ui;

/// <summary>
/// The root of an interface tree, covering the picture. One inside another only sorts its branch apart. Disabled, it is unseen.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    const float NarrowestAspect = 5f / 4, WidestAspect = 12f / 5;

    UiSystem? system;

    /// <summary>The middle of the screen that interfaces fill, in pixels: all of it, unless it is unusually wide or tall.</summary>
    public static Vector2 PictureSize
    {
        get
        {
            var screen = Vector2.Max(Host.Current.ScreenSize, Vector2.One);
            return Vector2.Min(screen, new Vector2(screen.Y * WidestAspect, screen.X / NarrowestAspect));
        }
    }

    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            system?.Reorder();
        }
    }

    /// <summary>The canvas stays on behind a view that fills the screen.</summary>
    public bool VisibleOnFullscreen { get; set; }

    /// <summary>0 keeps the design width and 1 the design height. Unset, the whole design size always fits.</summary>
    public float? MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels to a design unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = PictureSize / DesignSize;
            return MatchWidthOrHeight is { } match ? Mathf.Lerp(ratio.X, ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        }
    }

    protected override void OnCreate()
    {
        system = UiSystem.Current;
        system.Add(this);
        if (Node.Parent?.Get<RectTransform>() is null)
            FitScreen();
    }

    protected override void OnDestroy() => UiSystem.Current.Remove(this);

    internal void FitScreen()
    {
        var (picture, scale) = (PictureSize, ScaleFactor);
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale);
        (RectTransform.AnchorMin, RectTransform.AnchorMax, RectTransform.SizeDelta) = (Vector2.Zero, Vector2.Zero, picture / scale);
        RectTransform.AnchoredPosition = (Host.Current.ScreenSize - picture) / 2 + picture * RectTransform.Pivot;
    }
}
