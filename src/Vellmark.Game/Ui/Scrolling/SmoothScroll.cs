namespace Vellmark.Ui;

/// <summary>Glides a scroll view to a position: for the wheel, and to keep the selected row in sight.</summary>
public class SmoothScroll : Component, IScrollHandler
{
    const float ScrollSpeed = 5;
    const float WheelStep = 300;

    float start;
    float target;
    float time;
    Node? followed;
    bool paging;

    /// <summary>The glide holds still while this group lacks focus.</summary>
    public UIFocusGroup? FocusGroup { get; set; }

    public bool IsScrolling => time > 0;
    public ScrollView View => field ??= Node.Require<ScrollView>();

    float Overflow => View.IsHorizontal ? View.Overflow.X : View.Overflow.Y;

    float Position
    {
        get => View.IsHorizontal ? View.HorizontalPosition : View.VerticalPosition;
        set => _ = View.IsHorizontal ? View.HorizontalPosition = value : View.VerticalPosition = value;
    }

    public void ScrollTo(float newV) => (start, target, time, paging) = (Position, newV, 1, false);

    /// <summary>One step of the wheel, or of <paramref name="step"/> design units: up or right when positive.</summary>
    public void Scroll(float direction, float step = WheelStep)
    {
        if (Overflow <= 0)
            return;
        ScrollTo(Mathf.Clamp01(Position + (direction > 0 ? step : -step) / Overflow));
        paging = true;
    }

    /// <summary>Scrolls just far enough to show a row with a margin. A vertical list that comes near an end goes all the way.</summary>
    public void Reveal(RectTransform row, float padding = ScrollToSelectedItem.DefaultPadding,
        float snap = ScrollToSelectedItem.DefaultSnapPixels)
    {
        if (Overflow <= 0)
            return;
        var axis = View.IsHorizontal ? 0 : 1;
        var item = row.ScreenRect;
        var window = View.Viewport.ScreenRect;
        var beyondMax = (item.Max - window.Max)[axis] / Node.Scale.Y + padding;
        var beyondMin = (window.Min - item.Min)[axis] / Node.Scale.Y + padding;
        var near = View.IsHorizontal ? 0 : snap / Overflow;
        if (beyondMax > 1)
            ScrollTo(SnapScrollToTop(Position + beyondMax / Overflow, near));
        else if (beyondMin > 1)
            ScrollTo(SnapScrollToBottom(Position - beyondMin / Overflow, near));
    }

    /// <summary>A position within <paramref name="near"/> of the top becomes the top.</summary>
    public static float SnapScrollToTop(float position, float near) => position > 1 - near ? 1 : position;

    /// <summary>A position within <paramref name="near"/> of the bottom becomes the bottom.</summary>
    public static float SnapScrollToBottom(float position, float near) => position < near ? 0 : position;

    public void OnScroll(PointerEvent pointer) =>
        Scroll(View.IsHorizontal ? pointer.ScrollDelta.X - pointer.ScrollDelta.Y : pointer.ScrollDelta.Y);

    protected override void OnCreate() => View.HandlesWheel = false;

    protected override void OnUpdate()
    {
        FollowSelection();
        if (!IsScrolling || FocusGroup?.HasFocus == false)
            return;
        time -= ScrollSpeed * Time.Delta;
        Position = Mathf.Lerp(start, target, 1 - time);
    }

    void FollowSelection()
    {
        var selected = EventSystem.Current.Selected;
        if (selected == followed)
            return;
        // The list picking its first row by itself while a page turns must not pull the list back to that row.
        var pickedByTheList = followed is null && paging && IsScrolling;
        followed = selected;
        if (!pickedByTheList && selected?.IsSelfOrBelow(View.Content.Node) == true && selected.Get<Selectable>() is not { IsHovered: true })
            Reveal(selected.Rect, selected.Get<ScrollToSelectedItem>()?.Padding ?? ScrollToSelectedItem.DefaultPadding,
                selected.Get<ScrollToSelectedItem>()?.SnapPixels ?? ScrollToSelectedItem.DefaultSnapPixels);
    }
}
