using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A scrollbar that shows only when it is of use, with an arrow at each end beyond which there is more.</summary>
public sealed class SmartScrollbar(ScrollView scroll, SmartScrollbarInitializer settings) : Component
{
    const float FadeSpeed = 4;
    const float LingerSeconds = 1;
    const float EndTolerance = 0.0001f;
    const float GradientHeight = 48;

    readonly SmartScrollHandle scrollHandle = new(scroll);
    Node bar = null!;
    Node top = null!;
    Node bottom = null!;
    float quietSeconds;
    float lastScrollPos = 1;

    public static Node Build(ScrollView scroll, SmartScrollbarInitializer settings)
    {
        var self = new SmartScrollbar(scroll, settings);
        var (edge, clear) = (settings.FadeGradientColor, settings.FadeGradientColor.WithAlpha(0));
        self.bar = Box(Theme.Line.WithAlpha(0.35f)).Down(Anchor.Right, settings.ScrollDistance).Width(settings.ScrollWidth)
            .With(Box(Theme.Muted).Fill().Blocking().With(self.scrollHandle, new UIExtraHitArea { Padding = 12 }).Named("Handle"));
        self.top = End(Anchor.Top, "ArrowUp", settings.TopDistance, self.OnTopClicked, Stack().Gradient(edge, clear));
        self.bottom = End(Anchor.Bottom, "ArrowDown", -settings.BottomDistance, self.OnBottomClicked, Stack().Gradient(clear, edge));
        return Element(nameof(SmartScrollbar), self).Fill().Floating().With(self.top, self.bottom, self.bar);

        Node End(Vector2 anchor, string icon, float offset, Action click, Node gradient)
        {
            gradient.Across(anchor).Height(GradientHeight).Active = settings.FadeGradient;
            return Stack(gradient, Icon(icon, 28, Theme.Accent).At(anchor, 0, offset).OnClick(click).NoFocus()).Fill();
        }
    }

    public void OnTopClicked() => scroll.Node.Get<SmoothScroll>()?.Scroll(1);

    public void OnBottomClicked() => scroll.Node.Get<SmoothScroll>()?.Scroll(-1);

    protected override void OnEnable()
    {
        bar.Alpha = top.Alpha = bottom.Alpha = 0;
        scroll.VerticalPosition = 1;
    }

    protected override void OnUpdate() => UpdateScrollbar();

    public void UpdateScrollbar()
    {
        var focused = Node.GetInParents<UIFocusGroup>()?.HasFocus != false;
        var canScroll = scroll.Overflow.Y > 0;
        var position = scroll.VerticalPosition;
        quietSeconds = focused && position == lastScrollPos ? quietSeconds + Time.Delta : 0;
        lastScrollPos = position;
        SetHandle(canScroll ? scroll.Viewport.Height / scroll.Content.Height : 1, position);
        var inUse = scrollHandle.MouseOver || scrollHandle.IsDragging || settings.ForceAlwayVisible;
        Fade(bar, canScroll && (focused && quietSeconds < LingerSeconds || inUse));
        Fade(top, focused && canScroll && position < 1 - EndTolerance);
        Fade(bottom, focused && canScroll && position > EndTolerance);
    }

    static void Fade(Node part, bool shown)
    {
        var group = part.Require<CanvasGroup>();
        group.Alpha = Mathf.MoveTowards(group.Alpha, shown ? 1 : 0, FadeSpeed * Time.Delta);
        group.BlocksRaycasts = shown;
    }

    void SetHandle(float size, float position)
    {
        scrollHandle.RectTransform.AnchorMin = new(0, (1 - size) * position);
        scrollHandle.RectTransform.AnchorMax = new(1, (1 - size) * position + size);
    }
}
