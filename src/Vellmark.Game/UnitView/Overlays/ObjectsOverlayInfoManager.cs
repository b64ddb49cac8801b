namespace Vellmark.UnitView;

/// <summary>Icons over fixed points of level objects, which stay until all are hidden.</summary>
public sealed class ObjectsOverlayInfoManager : OverlayLayer<ObjectsOverlayInfoManager>
{
    readonly List<ObjectMarker> objectMarkers = [];

    public static Node Create(out ObjectsOverlayInfoManager manager) => Widgets.Element("ObjectOverlays", manager = new()).Fill();

    /// <returns>Null in a scene without a HUD.</returns>
    public static ObjectMarker? AddObjectMarker(Node obj, Vector3 point, OverlayMarkers kind, float offset = 0)
    {
        if (InstanceOrNull is not { } manager)
            return null;
        if (manager.objectMarkers.Find(marker => !marker.Node.Active) is not { } marker)
            manager.objectMarkers.Add(marker = ObjectMarker.Create(manager));
        marker.Attach(obj, point, offset);
        marker.SetMarker(kind);
        return marker;
    }

    public void HideObjectMarkers() => objectMarkers.ForEach(static marker => marker.Hide());
}
