namespace Vellmark.Missions;

/// <summary>Short messages on a slip of paper, confirmed one at a time, that can single out a part of the interface.</summary>
public sealed partial class TutorialMessageWindow : BaseWindowSingleton<TutorialMessageWindow>
{
    const float MinMessageWidth = 600;
    const float MaxMessageWidth = 1000;
    const float WidthStep = 100;
    const float MaxTextHeight = 170;
    const float ReadingDelay = 0.25f;
    const string MessageVisible = "MessageVisible";
    const float SideGap = 24;

    Label text = null!;
    Node darkScreen = null!, heading = null!, messagePanel = null!, progressButton = null!;
    Node[] icons = [];
    Animator messageAnimator = null!;
    TutorialSlideStrip slides = null!;
    Action? openCallback, callback;
    int currentSlide;
    bool waitingForInput;
    Node? placedBeside;
    Node[] keptInSight = [];
    float besideGap;
    readonly List<UiRect> sightRects = [];

    public Vector2 PanelPivotPoint { get => messagePanel.Rect.Pivot; set => messagePanel.Rect.Pivot = value; }

    /// <summary>In screen pixels.</summary>
    public Vector3 PanelPosition { get => messagePanel.Position; set => messagePanel.Position = value; }

    /// <param name="thinSlides">Leaves out the heading and the feed holes.</param>
    public void Show(bool darkenScreen, bool thinSlides = false, Action? openCallback = null)
    {
        ToggleProgressButton(true);
        placedBeside = null;
        (this.openCallback, currentSlide, waitingForInput) = (openCallback, 0, false);
        (darkScreen.Active, heading.Active, slides.IsThin, text.Align) = (darkenScreen, !thinSlides, thinSlides, TextAlign.Left);
        Open();
        messageAnimator.SetBool(MessageVisible, false);
        messageAnimator.Play("Hidden");
    }

    /// <summary>Shows a localised text; the callback runs once it is confirmed. The arrow does not move the panel.</summary>
    /// <param name="position">The panel's place, in design units from the middle of the screen, unless it is kept beside an
    /// element.</param>
    public void ShowMessage(string text, TutorialArrows arrow = TutorialArrows.None, Vector2 position = default, Action? callback = null)
    {
        this.callback = callback;
        SetText(text);
        messagePanel.Rect.AnchoredPosition = position;
        if (placedBeside is not null)
            KeepBeside();
        if (currentSlide++ > 0)
            slides.NextSlide();
        messageAnimator.SetBool(MessageVisible, true);
        StartTask(AwaitInput());

        IEnumerable<Wait> AwaitInput()
        {
            yield return Wait.RealSeconds(ReadingDelay);
            waitingForInput = true;
        }
    }

    /// <summary>
    /// Keeps the panel beside an element, on the screen and off the others, until the window next opens: under the element,
    /// else to its left, to its right or over it, each side first in line with it and then slid clear of what it would cover.
    /// Where every place covers something, the panel goes where it covers least, and the element itself last of all.
    /// </summary>
    /// <param name="gap">Between the panel and the element, in design units; the pointing arrow wants room.</param>
    public void PlaceBeside(Node element, Node[] keepInSight, float gap = SideGap)
    {
        (placedBeside, keptInSight, besideGap) = (element, keepInSight, gap);
        KeepBeside();
    }

    /// <summary>One message by itself; the callback runs when the window has closed.</summary>
    public void ShowSimpleMessage(string text, Action? callback) =>
        Show(darkenScreen: false, thinSlides: true, () => ShowMessage(text, callback: () => Close(callback)));

    public void Proceed()
    {
        if (!waitingForInput)
            return;
        waitingForInput = false;
        messageAnimator.SetBool(MessageVisible, false);
        StartTask(Confirm());

        IEnumerable<Wait> Confirm()
        {
            yield return Wait.Until(() => messagePanel.Alpha <= 0 && CompletelyOpen);
            Callbacks.Fire(ref callback);
        }
    }

    public void ToggleProgressButton(bool visible) => progressButton.Active = visible;

    public void CenterText() => text.Align = TextAlign.Center;

    public void ShowIcon(TutorialIcons icon) => icons[(int)icon].Active = true;

    /// <summary>For developers: pages through texts of growing length.</summary>
    public void Test()
    {
        Show(darkenScreen: true, openCallback: () => Sample(1));

        void Sample(int length) => ShowMessage(string.Concat(Enumerable.Repeat("Keep to the wall and check every door twice. ", length)),
            callback: length < 16 ? () => Sample(2 * length) : Close);
    }

    protected override void OnOpen() => Callbacks.Fire(ref openCallback);

    // Each frame, as the element or this window may still be sliding in.
    protected override void OnLateUpdate()
    {
        if (placedBeside is not null && IsOpen)
            KeepBeside();
    }

    protected override void OnClose() => ClearFocusObject();

    // In the units of the screen's canvas, which the panel is placed in, rather than of this window, which may be moving.
    void KeepBeside()
    {
        if (!placedBeside.IsAlive())
            return;
        var canvas = Node.GetInParents<Canvas>()!.Node.Rect;
        var screen = OnCanvas(canvas.ScreenRect);
        var element = OnCanvas(placedBeside!.Rect.ScreenRect);
        sightRects.Clear();
        foreach (var node in keptInSight)
        {
            if (node.IsAlive() && node.IsActiveInScene)
                sightRects.Add(OnCanvas(node.Rect.ScreenRect));
        }
        var half = messagePanel.Rect.Size / 2;
        var (lowest, highest) = (screen.Min + half + new Vector2(Theme.Margin), screen.Max - half - new Vector2(Theme.Margin));
        var best = (At: element.Center, Cost: float.MaxValue, Side: 0, Slide: float.MaxValue);
        var centre = element.Center;
        var (under, left) = (element.Min.Y - besideGap - half.Y, element.Min.X - besideGap - half.X);
        var (right, over) = (element.Max.X + besideGap + half.X, element.Max.Y + besideGap + half.Y);
        ReadOnlySpan<Vector2> sides = [new(centre.X, under), new(left, centre.Y), new(right, centre.Y), new(centre.X, over)];
        for (var side = 0; side < sides.Length; side++)
        {
            var inLine = sides[side];
            var alongX = side is 0 or 3;
            Consider(inLine, side, inLine);
            foreach (var rect in sightRects)
            {
                Consider(alongX ? inLine with { X = rect.Min.X - half.X } : inLine with { Y = rect.Min.Y - half.Y }, side, inLine);
                Consider(alongX ? inLine with { X = rect.Max.X + half.X } : inLine with { Y = rect.Max.Y + half.Y }, side, inLine);
            }
        }
        messagePanel.Rect.Pivot = Anchor.Center;
        messagePanel.Rect.AnchoredPosition = best.At;

        UiRect OnCanvas(UiRect rect)
        {
            var (one, other) = (canvas.ScreenToLocal(rect.Min), canvas.ScreenToLocal(rect.Max));
            return new UiRect(Vector2.Min(one, other), Vector2.Max(one, other));
        }

        void Consider(Vector2 wanted, int side, Vector2 inLine)
        {
            var at = Vector2.Clamp(wanted, lowest, Vector2.Max(lowest, highest));
            var panel = new UiRect(at - half, at + half);
            var cost = panel.Overlaps(element) ? sightRects.Count + 1f : 0;
            foreach (var rect in sightRects)
                cost += panel.Overlaps(rect) ? 1 : 0;
            var slide = Vector2.DistanceSquared(at, inLine);
            if ((cost, side, slide).CompareTo((best.Cost, best.Side, best.Slide)) < 0)
                best = (at, cost, side, slide);
        }
    }

    /// <summary>Widens the panel until the text fits in a few lines.</summary>
    void SetText(string message)
    {
        text.Text = message;
        for (var width = MinMessageWidth; width <= MaxMessageWidth; width += WidthStep)
        {
            messagePanel.Width(width).Rect.LayOutNow();
            if (text.PreferredHeight <= MaxTextHeight)
                break;
        }
    }
}
