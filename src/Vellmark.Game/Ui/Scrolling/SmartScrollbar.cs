using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A scrollbar that shows only when it is of use, with an arrow at each end beyond which there is more.</summary>
public sealed class SmartScrollbar(ScrollView scroll, SmartScrollbarInitializer settings) : Component
{
    /// <summary>Alpha a second of game time.</summary>
    const float FadeSpeed = 2;
    const float LingerSeconds = 1;
    const float EndTolerance = 0.0001f;
    const float GradientHeight = 48;
    const float ArrowSize = 28;

    readonly SmartScrollHandle scrollHandle = new(scroll);
    Node bar = null!;
    Node top = null!;
    Node bottom = null!;
    BaseWindow? window;
    UIFocusGroup? uiGroup;
    float timeSinceFocus, timeSinceScroll;
    float lastScrollPos = scroll.VerticalPosition;

    public static Node Build(ScrollView scroll, SmartScrollbarInitializer settings)
    {
        var self = new SmartScrollbar(scroll, settings);
        var (edge, clear) = (settings.FadeGradientColor, settings.FadeGradientColor.WithAlpha(0));
        self.bar = Box(Theme.Line.WithAlpha(0.35f)).Down(Anchor.Right, settings.ScrollDistance).Width(settings.ScrollWidth)
            .With(Box(Theme.Muted).Fill().Blocking().With(self.scrollHandle, new UIExtraHitArea { Padding = 12 }).Named("Handle"));
        self.top = End(Anchor.Top, "ArrowUp", settings.TopDistance, self.OnTopClicked, Stack().Gradient(edge, clear));
        self.bottom = End(Anchor.Bottom, "ArrowDown", -settings.BottomDistance, self.OnBottomClicked, Stack().Gradient(clear, edge));
        return Element(nameof(SmartScrollbar), self).Fill().Floating().With(self.top, self.bottom, self.bar);

        // An arrow's distance is from the view's edge to the arrow's middle, so an arrow no taller than twice it covers no row.
        Node End(Vector2 anchor, string icon, float offset, Action click, Node gradient)
        {
            gradient.Across(anchor).Height(GradientHeight).Active = settings.FadeGradient;
            var arrow = Icon(icon, ArrowSize, Theme.Accent).At(anchor, 0, offset).Pivot(Anchor.Center);
            return Stack(gradient, arrow.OnClick(click).NoFocus()).Fill();
        }
    }

    public void OnTopClicked() => scroll.Node.Get<SmoothScroll>()?.Scroll(1);

    public void OnBottomClicked() => scroll.Node.Get<SmoothScroll>()?.Scroll(-1);

    protected override void OnStart()
    {
        window = Node.GetInParents<BaseWindow>();
        uiGroup = Node.GetInParents<UIFocusGroup>();
    }

    protected override void OnEnable()
    {
        bar.Alpha = top.Alpha = bottom.Alpha = 0;
        top.Require<CanvasGroup>().BlocksRaycasts = bottom.Require<CanvasGroup>().BlocksRaycasts = false;
        scroll.VerticalPosition = 1;
    }

    protected override void OnUpdate() => UpdateScrollbar();

    /// <summary>Shows the bar for a second after its window gains the focus and after each scroll, and each arrow while there
    /// is more to see that way.</summary>
    public void UpdateScrollbar()
    {
        var focused = (window is null || window is { HasFocus: true, CompletelyOpen: true }) && uiGroup?.HasFocus != false;
        timeSinceFocus = focused ? timeSinceFocus + Time.Delta : 0;
        var position = scroll.VerticalPosition;
        timeSinceScroll = position == lastScrollPos ? timeSinceScroll + Time.Delta : 0;

        var canScroll = scroll.Overflow.Y > 0;
        SetHandle(canScroll ? scroll.Viewport.Height / scroll.Content.Height : 1, canScroll ? position : 0);
        bar.Require<CanvasGroup>().BlocksRaycasts = canScroll;
        if (!scrollHandle.IsDragging && position < 0)
            scroll.VerticalPosition = position = 0;

        var inUse = scrollHandle.MouseOver || scrollHandle.IsDragging || settings.ForceAlwayVisible;
        Fade(bar, canScroll && (focused && (timeSinceFocus < LingerSeconds || timeSinceScroll < LingerSeconds) || inUse));
        Fade(top, focused && canScroll && position < 1 - EndTolerance, takesClicks: true);
        Fade(bottom, focused && canScroll && position > EndTolerance, takesClicks: true);
        lastScrollPos = position;
    }

    static void Fade(Node part, bool shown, bool takesClicks = false)
    {
        var group = part.Require<CanvasGroup>();
        group.Alpha = Mathf.MoveTowards(group.Alpha, shown ? 1 : 0, FadeSpeed * Time.Delta);
        if (takesClicks)
            group.BlocksRaycasts = shown;
    }

    /// <summary>Sizes the handle as a share of the track and puts it at a position along it, 0 at the bottom.</summary>
    public void SetHandle(float size, float position)
    {
        if (scrollHandle.IsDragging)
            return;
        scrollHandle.RectTransform.AnchorMin = new(0, (1 - size) * position);
        scrollHandle.RectTransform.AnchorMax = new(1, (1 - size) * position + size);
    }
}
