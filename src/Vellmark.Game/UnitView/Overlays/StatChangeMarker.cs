namespace Vellmark.UnitView;

/// <summary>A ring over a unit that plays one step of a count-down and then lets his turn go on.</summary>
public sealed class StatChangeMarker(UnitOverlayInfoManager manager) : UiComponent
{
    const float Seconds = 0.9f;
    const float FadeShare = 0.15f;

    MarkerBadge badge = null!;
    Vector3 unitPosition;
    float oldFill, newFill, progress;
    Action? callback;

    internal static StatChangeMarker Create(UnitOverlayInfoManager manager)
    {
        var marker = new StatChangeMarker(manager);
        manager.Node.AddChild(MarkerBadge.Create(out marker.badge, 80)).Hidden().With(marker);
        return marker;
    }

    internal void Play(Vector3 position, StatusLook look, int from, int to, int full, Action done)
    {
        badge.Show(look, from, full);
        (unitPosition, oldFill, newFill, progress, callback) = (position, FillOf(from), FillOf(to), 0, done);
        (Node.Active, Node.Alpha) = (true, 0);

        float FillOf(int left) => look.Reversed ? 1 - left / (float)Math.Max(1, full) : left / (float)Math.Max(1, full);
    }

    protected override void OnLateUpdate()
    {
        progress += Time.Delta / Seconds;
        RectTransform.AnchoredPosition = manager.GetMarkerPosition(unitPosition);
        Node.Alpha = Mathf.Clamp01(MathF.Min(progress, 1 - progress) / FadeShare);
        badge.Fill = Mathf.Lerp(oldFill, newFill, Mathf.InverseLerp(0.3f, 0.6f, progress));
        if (progress < 1)
            return;
        Node.Active = false;
        callback?.Invoke();
    }
}
