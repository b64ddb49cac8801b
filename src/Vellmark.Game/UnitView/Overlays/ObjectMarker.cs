/*
 * Keeps one badge over a fixed world point and fades it in or out. ObjectsOverlayInfoManager calls
 * Attach, then SetMarker, and takes an inactive marker again before it creates another.
 */
namespace Vellmark.UnitView;

public sealed class ObjectMarker(ObjectsOverlayInfoManager manager) : UiComponent
{
    MarkerBadge badge = null!;
    Vector3 position;
    float offset;

    public Node? Object { get; private set; }
    public bool IsHiding { get; private set; }

    public void SetMarker(OverlayMarkers kind)
    {
        badge.Show(kind);
        (Node.Active, IsHiding) = (true, false);
    }

    public void Hide() => IsHiding = true;

    internal static ObjectMarker Create(ObjectsOverlayInfoManager manager)
    {
        var marker = new ObjectMarker(manager);
        manager.Node.AddChild(MarkerBadge.Create(out marker.badge, 56)).Faded(0).With(marker);
        return marker;
    }

    internal void Attach(Node obj, Vector3 point, float lift) => (Object, position, offset) = (obj, point, lift);

    protected override void OnLateUpdate()
    {
        RectTransform.AnchoredPosition = manager.GetMarkerPosition(position) + new Vector2(0, offset);
        Node.Alpha = Mathf.MoveTowards(Node.Alpha, IsHiding ? 0 : 1, Time.Delta / Theme.FadeSeconds);
        // Stays active until the fade out reaches 0, since an inactive node counts as free for
        // reuse.
        Node.Active = !IsHiding || Node.Alpha > 0;
    }
}
