using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>What a tutorial step asks for, over its cell or pin. It stays on the screen wherever the camera goes.</summary>
public sealed class TutorialTooltip : UiComponent
{
    const float MaxWidth = 640;
    /// <summary>How far above the middle of its pin a card that hangs on one stands, clear of the pin's badge.</summary>
    const float PinClearance = 30;
    const float SightMargin = 24;

    /// <summary>How high over its cell the card hangs, where the cell's line ends.</summary>
    public const float Rise = 3;

    /// <summary>How high over the point of the world that a pin stands over the card's own point is, while the card hangs on
    /// the pin and so stands over the pin's badge on the screen.</summary>
    public const float PinRise = 5;

    /// <summary>How tall a cop or a criminal stands.</summary>
    public const float FigureHeight = 1.8f;

    /// <summary>The room that the HUD's panels take at the screen's sides, top and bottom.</summary>
    static readonly Vector2 ScreenMargin = new(Theme.Margin, 150);

    Node body = null!;
    Label text = null!, description = null!, controls = null!;
    Animator animator = null!;
    Camera? gameCamera;
    Vector3 position, cellPoint;
    float verticalOffset;
    TacticsObjectPin? parentPin;

    /// <summary>The pin the card hangs on, if any. Hanging it on one puts the card's point of the world <see cref="PinRise"/>
    /// over the pin's; taking it off puts the point back over the card's cell.</summary>
    public TacticsObjectPin? ParentPin
    {
        get => parentPin;
        set
        {
            if (value == parentPin)
                return;
            if (parentPin is null)
                cellPoint = position;
            parentPin = value;
            position = value is null ? cellPoint : value.Position + PinRise * Vector3.UnitY;
        }
    }

    /// <summary>The point of the world that the card marks.</summary>
    public Vector3 Point => position;

    /// <summary>Figures of the world, each from its foot to its head, that the card leaves in sight, such as the criminal that
    /// the step is about.</summary>
    public List<(Vector3 Foot, Vector3 Head)> KeepInSight { get; } = [];

    /// <summary>Panels of the HUD that the card leaves uncovered where it can.</summary>
    public List<Node> KeepClearOf { get; } = [];

    readonly List<UiRect> seenRects = [];
    public bool IsVisible { get; private set; }

    /// <summary>The card hangs straight over its cell or pin, not moved aside or under it.</summary>
    public bool IsOverAnchor { get; private set; } = true;

    /// <summary>The line that says what to press.</summary>
    public string Controls { get => controls.Text; set => controls.Text = value; }

    public static Node Create(out TutorialTooltip tooltip)
    {
        tooltip = new TutorialTooltip();
        var card = Column(4,
                Label(out tooltip.text, Theme.PaperHeading),
                Label(out tooltip.description, Theme.PaperBody),
                Label(out tooltip.controls, Theme.PaperSmall.In(Theme.Stamp).Sized(24)))
            .Pad((20, 14)).MaxWidth(MaxWidth).Background(Theme.PaperColor).Border(Theme.Accent, 4).Shadow().Pivot(Anchor.Bottom)
            // A control's hint, such as the wide view's, goes round the card rather than over its heading.
            .With(new KeptClearOfTooltips());
        return Element(nameof(TutorialTooltip), tooltip).Fill()
            .With(card.ShowHide(out tooltip.animator, scale: 0.9f).Ref(out tooltip.body)).Hidden();
    }

    /// <param name="point">The point of the world that the card hangs from: <see cref="Rise"/> over its cell.</param>
    /// <param name="pin">The pin it hangs on instead, if any.</param>
    public void Initialze(Camera camera, Vector3 point, string title, string details, TacticsObjectPin? pin)
    {
        gameCamera = camera;
        (parentPin, position) = (null, point);
        text.Text = title;
        description.Text = details;
        ParentPin = pin;
        animator.Play("Hidden");
        HideDescription();
    }

    public void Show(float offset)
    {
        verticalOffset = offset;
        animator.SetBool(UiAnimators.IsVisible, IsVisible = true);
    }

    public void Hide() => animator.SetBool(UiAnimators.IsVisible, IsVisible = false);

    bool HasDescription => description.Text != "";

    public void ShowDescription() => description.Node.Active = HasDescription;

    public void HideDescription() => description.Node.Active = false;

    public Vector2 GetOverlayPosition(Vector3 point) => gameCamera!.WorldToCanvas(point + verticalOffset * Vector3.UnitY, RectTransform);

    protected override void OnLateUpdate()
    {
        if (gameCamera is null || !IsVisible)
            return;
        UiRect anchor;
        Vector2 wanted;
        if (ParentPin is { } pin)
        {
            var badge = pin.Badge.Rect.ScreenRect;
            anchor = new UiRect(RectTransform.ScreenToLocal(badge.Min), RectTransform.ScreenToLocal(badge.Max));
            wanted = RectTransform.ScreenToLocal(pin.Node.Rect.ScreenRect.Center) + new Vector2(0, PinClearance);
        }
        else
        {
            // The cell and whoever stands in it, with the marker that the card rises over.
            var cell = position - Rise * Vector3.UnitY;
            var (ground, top) = (gameCamera.WorldToCanvas(cell, RectTransform), GetOverlayPosition(cell + FigureHeight * Vector3.UnitY));
            anchor = new UiRect(new Vector2(ground.X - SightMargin, ground.Y), new Vector2(ground.X + SightMargin, top.Y));
            wanted = GetOverlayPosition(position);
        }
        seenRects.Clear();
        foreach (var (foot, head) in KeepInSight)
        {
            var (low, high) = (gameCamera.WorldToCanvas(foot, RectTransform), gameCamera.WorldToCanvas(head, RectTransform));
            seenRects.Add(new UiRect(Vector2.Min(low, high) - new Vector2(SightMargin), Vector2.Max(low, high) + new Vector2(SightMargin)));
        }
        foreach (var panel in KeepClearOf)
        {
            var rect = panel.Rect.ScreenRect;
            // Such as the notices' column when no notice is up.
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            seenRects.Add(new UiRect(RectTransform.ScreenToLocal(rect.Min), RectTransform.ScreenToLocal(rect.Max)));
        }
        var (reach, size) = (RectTransform.Size / 2 - ScreenMargin, body.Rect.Size);
        var placed = Place(wanted, size, new Vector2(size.X / 2, 0) - reach, reach - size with { X = size.X / 2 }, anchor, seenRects);
        IsOverAnchor = MathF.Abs(placed.X - wanted.X) < 1 && placed.Y >= anchor.Max.Y;
        body.Rect.AnchoredPosition = placed;
    }

    /// <summary>
    /// Where a card that hangs up from its bottom centre goes: at <paramref name="wanted"/>, over its anchor, if that is on the
    /// screen and covers nothing; else beside the anchor or beside what it would cover, and only then under the anchor,
    /// whichever covers least, nearest first. The anchor itself is never covered while any of these places leaves it clear.
    /// </summary>
    /// <param name="lowest">The least bottom centre that keeps the card on the screen.</param>
    /// <param name="highest">The greatest.</param>
    public static Vector2 Place(Vector2 wanted, Vector2 size, Vector2 lowest, Vector2 highest, UiRect anchor,
        IReadOnlyList<UiRect> keepClear)
    {
        var halfWidth = size.X / 2;
        var best = (At: Vector2.Clamp(wanted, lowest, highest), Cost: float.MaxValue, Row: 0, Distance: float.MaxValue);
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? wanted.Y : anchor.Min.Y - SightMargin - size.Y;
            Consider(wanted.X, y, row);
            Consider(anchor.Min.X - SightMargin - halfWidth, y, row);
            Consider(anchor.Max.X + SightMargin + halfWidth, y, row);
            // By index, as this runs every frame and an enumerator of the list's interface would be made anew each time.
            for (var i = 0; i < keepClear.Count; i++)
            {
                Consider(keepClear[i].Min.X - halfWidth, y, row);
                Consider(keepClear[i].Max.X + halfWidth, y, row);
            }
        }
        return best.At;

        void Consider(float x, float y, int row)
        {
            var at = Vector2.Clamp(new Vector2(x, y), lowest, highest);
            var card = new UiRect(new Vector2(at.X - halfWidth, at.Y), new Vector2(at.X + halfWidth, at.Y + size.Y));
            var cost = card.Overlaps(anchor) ? keepClear.Count + 1f : 0;
            for (var i = 0; i < keepClear.Count; i++)
                cost += card.Overlaps(keepClear[i]) ? 1 : 0;
            var distance = Vector2.DistanceSquared(at, wanted);
            if ((cost, row, distance).CompareTo((best.Cost, best.Row, best.Distance)) < 0)
                best = (at, cost, row, distance);
        }
    }
}
