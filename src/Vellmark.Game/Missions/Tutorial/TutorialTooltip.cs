using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>What a tutorial step asks for, over its cell or pin. It stays on the screen wherever the camera goes.</summary>
public sealed class TutorialTooltip : UiComponent
{
    const float MaxWidth = 640;
    const float PinClearance = 56;
    const float SightMargin = 24;

    /// <summary>The room that the HUD's panels take at the screen's sides, top and bottom.</summary>
    static readonly Vector2 ScreenMargin = new(Theme.Margin, 150);

    Node body = null!;
    Label text = null!, description = null!, controls = null!;
    Animator animator = null!;
    Camera? gameCamera;
    Vector3 position;
    float verticalOffset;

    public TacticsObjectPin? ParentPin { get; set; }

    /// <summary>Points of the world that the card moves sideways to leave in sight, such as the criminal that the step is about.</summary>
    public List<Vector3> KeepInSight { get; } = [];

    readonly List<Vector2> seenPoints = [];
    public bool IsVisible { get; private set; }

    /// <summary>The line that says what to press.</summary>
    public string Controls { get => controls.Text; set => controls.Text = value; }

    public static Node Create(out TutorialTooltip tooltip)
    {
        tooltip = new TutorialTooltip();
        var card = Column(4,
                Label(out tooltip.text, Theme.PaperHeading),
                Label(out tooltip.description, Theme.PaperBody),
                Label(out tooltip.controls, Theme.PaperSmall.In(Theme.Stamp).Sized(24)))
            .Pad((20, 14)).MaxWidth(MaxWidth).Background(Theme.PaperColor).Border(Theme.Accent, 4).Shadow().Pivot(Anchor.Bottom);
        return Element(nameof(TutorialTooltip), tooltip).Fill()
            .With(card.ShowHide(out tooltip.animator, scale: 0.9f).Ref(out tooltip.body)).Hidden();
    }

    public void Initialze(Camera camera, Vector3 point, string title, string details, TacticsObjectPin? pin)
    {
        gameCamera = camera;
        position = point;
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

    public void ShowDescription() => description.Node.Active = description.Text != "";

    public void HideDescription() => description.Node.Active = false;

    public Vector2 GetOverlayPosition(Vector3 point) => gameCamera!.WorldToCanvas(point + verticalOffset * Vector3.UnitY, RectTransform);

    protected override void OnLateUpdate()
    {
        if (gameCamera is null || !IsVisible)
            return;
        var wanted = ParentPin is { } pin
            ? RectTransform.ScreenToLocal(pin.RectTransform.ScreenRect.Center) + new Vector2(0, PinClearance)
            : GetOverlayPosition(position);
        var (reach, size) = (RectTransform.Size / 2 - ScreenMargin, body.Rect.Size);
        var (low, high) = (new Vector2(size.X / 2, 0) - reach, reach - size with { X = size.X / 2 });
        seenPoints.Clear();
        foreach (var point in KeepInSight)
            seenPoints.Add(gameCamera.WorldToCanvas(point, RectTransform));
        body.Rect.AnchoredPosition = StepAside(Vector2.Clamp(wanted, low, high), size, low.X, high.X, seenPoints);
    }

    /// <summary>Where a card that hangs up from its bottom centre at <paramref name="at"/> leaves the points in sight: over one,
    /// it goes to whichever side is nearer and within the bounds of its centre, else it stays.</summary>
    public static Vector2 StepAside(Vector2 at, Vector2 size, float lowest, float highest, IReadOnlyList<Vector2> points)
    {
        var halfWidth = size.X / 2 + SightMargin;
        for (var i = 0; i < points.Count; i++)
        {
            var seen = points[i];
            if (MathF.Abs(seen.X - at.X) >= halfWidth || seen.Y < at.Y - SightMargin || seen.Y > at.Y + size.Y + SightMargin)
                continue;
            var (left, right) = (seen.X - halfWidth, seen.X + halfWidth);
            var (fitsLeft, fitsRight) = (left >= lowest, right <= highest);
            if (fitsLeft && (!fitsRight || at.X - left <= right - at.X))
                at.X = left;
            else if (fitsRight)
                at.X = right;
        }
        return at;
    }
}
