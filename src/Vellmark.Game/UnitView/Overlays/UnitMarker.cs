/*
 * Drives one bubble through its time over a unit. UnitOverlayInfoManager takes it from a pool,
 * calls Attach, then adds icons or points; OnLateUpdate runs the clock and calls ShowNext when the
 * present item has had its time. ShowNext takes the queue of timed icons first, then the waiting
 * points, then the permanent list, and with nothing left starts the exit. Once the exit has
 * played, the node goes inactive and the manager drops the marker, so that a later Attach can use
 * it again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.UnitView;

/// <summary>The bubble over one unit. It shows its timed icons in turn, then any points, then cycles through its permanent icons.</summary>
public sealed class UnitMarker(UnitOverlayInfoManager manager) : UiComponent
{
    const float MarkerMinDuration = 1.5f;
    const float PointsSeconds = 0.8f;
    const float PopSeconds = 0.15f;
    const float LowExitSeconds = 0.2f;
    const float HighExitSeconds = 0.7f;
    const float HighExitRise = 64;

    readonly Queue<(OverlayMarkers Kind, int Notches)> tempMarkers = new();
    readonly List<OverlayMarkers> permaMarkers = [];
    (int Points, PointsMarkerIcons Icon)? pointsToShow;
    MarkerBadge badge = null!;
    Label points = null!;
    /// <summary>
    /// Null while points show, as well as before the first icon; ShowNext then starts the permanent
    /// list from its front.
    /// </summary>
    OverlayMarkers? currentMarker;
    Showing showing;
    float offset, currentIconTimer, exitSeconds;

    enum Showing { Nothing, Timed, Points, Permanent }

    public Node Unit { get; private set; } = null!;
    public IReadOnlyList<OverlayMarkers> PermanentMarkers => permaMarkers;
    public bool IsHiding => exitSeconds > 0;
    public OverlayMarkers? CurrentMarker => IsHiding ? null : currentMarker;

    /// <summary>An alarm throbs, to be told at a glance from the calmer icons.</summary>
    bool IsPulsing => currentMarker == OverlayMarkers.Alarmed;

    /// <summary>False while a count-down ring takes its place.</summary>
    public bool IsVisible { get; set; }

    public void AddTempMarker(OverlayMarkers kind, int notches)
    {
        tempMarkers.Enqueue((kind, notches));
        ShowNextIfIdle();
    }

    /// <summary>On a quiet marker the points float up and away at once; otherwise they wait their turn, and have a moment.</summary>
    public void AddPointsMarker(int amount, PointsMarkerIcons icon)
    {
        // Read before ShowNextIfIdle, which moves on from Nothing. There is one slot for points,
        // so an amount still waiting is replaced by the next.
        var quiet = showing == Showing.Nothing;
        pointsToShow = (amount, icon);
        ShowNextIfIdle();
        if (quiet)
            Hide(high: true);
    }

    public void AddPermanentMarker(OverlayMarkers kind)
    {
        if (!permaMarkers.Contains(kind))
            permaMarkers.Add(kind);
        ShowNextIfIdle();
    }

    public void RemovePermanentMarker(OverlayMarkers kind)
    {
        // With A and B listed and B showing, taking B out makes IndexOf give -1, so ShowNext goes
        // to index 0, A. A mark that is not on screen just leaves the list.
        if (permaMarkers.Remove(kind) && showing == Showing.Permanent && currentMarker == kind && !IsHiding)
            ShowNext();
    }

    /// <param name="high">Floats up and away, as points do.</param>
    public void Hide(bool high)
    {
        // A destroyed unit leads here each frame; without this check the timer would keep
        // restarting and the exit would never end.
        if (!IsHiding)
            (exitSeconds, currentIconTimer) = (high ? HighExitSeconds : LowExitSeconds, 0);
    }

    internal static UnitMarker Create(UnitOverlayInfoManager manager)
    {
        var marker = new UnitMarker(manager);
        manager.Node.AddChild(Stack(
            MarkerBadge.Create(out marker.badge, 64), Label(out marker.points, Theme.Number.Sized(36).Outlined.Centered)))
            .Named(nameof(UnitMarker)).Hidden().With(marker);
        marker.points.Wrap = false;
        return marker;
    }

    internal void Attach(Node unit, float lift)
    {
        (Unit, offset, showing, currentMarker, exitSeconds, pointsToShow) = (unit, lift, Showing.Nothing, null, 0, null);
        tempMarkers.Clear();
        permaMarkers.Clear();
        Node.Active = IsVisible = true;
        // Keeps a reused bubble unseen until OnLateUpdate has moved it to its new place.
        Node.Alpha = 0;
    }

    protected override void OnLateUpdate()
    {
        currentIconTimer += Time.Delta;
        if (Unit.IsDestroyed)
            Hide(high: false);
        else if (!IsHiding && currentIconTimer >= (showing == Showing.Points ? PointsSeconds : MarkerMinDuration))
            ShowNext();

        var gone = IsHiding ? Mathf.Clamp01(currentIconTimer / exitSeconds) : 0;
        // The exit restarts the timer, so the pop is held at 1 there; otherwise the bubble would
        // swell again while leaving.
        var pop = IsHiding ? 1 : Mathf.Lerp(0.4f, 1, Mathf.SmoothStep(currentIconTimer / PopSeconds));
        var pulse = IsPulsing ? 1 + 0.08f * MathF.Sin(Time.Now * 7) : 1;
        // Under a ring only the alpha drops. The timer goes on, so timed icons can run out unseen.
        Node.Alpha = IsVisible && !manager.IsUnderActionRing(Node) ? 1 - gone : 0;
        Node.LocalScale = new Vector3(pop * pulse);
        RectTransform.AnchoredPosition = manager.GetMarkerPosition(Unit.Position)
            + new Vector2(0, offset + (exitSeconds == HighExitSeconds ? gone * HighExitRise : 0));
        if (gone < 1)
            return;
        Node.Active = false;
        manager.OnMarkerGone(this);
    }

    void ShowNextIfIdle()
    {
        if (showing == Showing.Nothing)
            ShowNext();
    }

    void ShowNext()
    {
        if (tempMarkers.TryDequeue(out var timed))
        {
            Show(Showing.Timed, timed.Kind);
            badge.Notches = timed.Notches;
        }
        else if (pointsToShow is var (amount, icon))
        {
            pointsToShow = null;
            ShowDovrinPoints(amount, icon);
        }
        else if (permaMarkers.Count == 0)
        {
            Hide(high: showing == Showing.Points);
        }
        else
        {
            // Goes round: with 3 marks, the last at index 2 gives (2 + 1) % 3 = 0. After a timed
            // icon that is not in the list, IndexOf gives -1, which also leads to 0.
            var next = permaMarkers[currentMarker is { } kind ? (permaMarkers.IndexOf(kind) + 1) % permaMarkers.Count : 0];
            // A lone mark is not shown anew, so its timer stays past the limit and ShowNext runs
            // each frame; a timed icon queued then gets in on the next update instead of waiting
            // another 1.5 seconds.
            if (next != currentMarker)
                Show(Showing.Permanent, next);
            showing = Showing.Permanent;
        }
    }

    void ShowDovrinPoints(int amount, PointsMarkerIcons icon)
    {
        Show(Showing.Points, null);
        points.Text = icon == PointsMarkerIcons.XP ? $"+{amount} XP" : $"<sprite=Points> +{amount}";
        points.Color = icon == PointsMarkerIcons.XP ? Theme.PaperColor : Theme.Accent;
    }

        void Show(Showing what, OverlayMarkers? kind)
    {
        (showing, currentMarker, currentIconTimer) = (what, kind, 0);
        (badge.Node.Active, points.Node.Active) = (kind is not null, kind is null);
        if (kind is not null)
            badge.Show(kind.Value);
    }
}
