namespace Vellmark.UnitView;

/// <summary>A ring over a unit that plays one step of a count-down and then lets his turn go on.</summary>
public sealed class StatChangeMarker(UnitOverlayInfoManager manager) : UiComponent
{
    /// <summary>When the ring begins to run down, after it has come in.</summary>
    const float FillStarts = 0.27f;

    /// <summary>How long it stays once it has run down, its fade out included.</summary>
    const float Lingers = 0.36f;

    const float FadeSeconds = 0.135f;

    MarkerBadge badge = null!;
    Vector3 unitPosition;
    float newFill, elapsed, seconds;
    Action? callback;

    /// <summary>How much of the ring runs down, or up, in a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>How much of the ring is lit now.</summary>
    public float Fill => badge.Fill;

    internal static StatChangeMarker Create(UnitOverlayInfoManager manager)
    {
        var marker = new StatChangeMarker(manager);
        manager.Node.AddChild(MarkerBadge.Create(out marker.badge, 80)).Hidden().With(marker);
        return marker;
    }

    internal void Play(Vector3 position, StatusLook look, int from, int to, int full, Action done)
    {
        badge.Show(look, from, full);
        (unitPosition, newFill, elapsed, callback) = (position, FillOf(to), 0, done);
        badge.Fill = FillOf(from);
        // The ring stays up for as long as its step takes at its speed.
        seconds = FillStarts + MathF.Abs(newFill - badge.Fill) / MathF.Max(Speed, 0.01f) + Lingers;
        (Node.Active, Node.Alpha) = (true, 0);

        float FillOf(int left) => look.Reversed ? 1 - left / (float)Math.Max(1, full) : left / (float)Math.Max(1, full);
    }

    protected override void OnLateUpdate()
    {
        elapsed += Time.Delta;
        RectTransform.AnchoredPosition = manager.GetMarkerPosition(unitPosition);
        Node.Alpha = Mathf.Clamp01(MathF.Min(elapsed, seconds - elapsed) / FadeSeconds);
        if (elapsed >= FillStarts)
            badge.Fill = Mathf.MoveTowards(badge.Fill, newFill, Speed * Time.Delta);
        if (elapsed < seconds)
            return;
        badge.Fill = newFill;
        Node.Active = false;
        callback?.Invoke();
    }
}
