namespace Vellmark.UnitView;

/// <summary>The icons, count-down rings and name plates over units. The static operations do nothing in a scene without a HUD.</summary>
public sealed class UnitOverlayInfoManager : OverlayLayer<UnitOverlayInfoManager>
{
    readonly Dictionary<Node, UnitMarker> markers = [];
    readonly List<UnitMarker> permanentMarkerPool = [];
    readonly List<UnitOverlayInfo> plates = [];
    TacticsObject? chosen;
    TacticsUnit? pointed;
    readonly List<StatChangeMarker> rings = [];

    public static Node Create(out UnitOverlayInfoManager manager) => Widgets.Element("UnitOverlays", manager = new()).Fill();

    /// <summary>Queues an icon that shows for a moment, inside a ring of as many notches if there are any.</summary>
    public static void AddMarker(Node target, OverlayMarkers kind, int notches = 0) =>
        InstanceOrNull?.MarkerFor(target).AddTempMarker(kind, notches);

    public static void AddMarker(TacticsObject target, OverlayMarkers kind, int notches = 0) => AddMarker(target.Node, kind, notches);

    public static void AddMarkerForInjury(TacticsUnit unit, InjuryBodyParts bodyPart)
    {
        if (MarkerOf(bodyPart) is { } kind)
            AddMarker(unit, kind);
    }

    public static void AddPointsMarker(TacticsObject target, int points, PointsMarkerIcons icon) =>
        InstanceOrNull?.MarkerFor(target.Node).AddPointsMarker(points, icon);

    public static UnitMarker? AddPermanentMarker(Node target, OverlayMarkers kind, float offset = 0)
    {
        var marker = InstanceOrNull?.MarkerFor(target, offset);
        marker?.AddPermanentMarker(kind);
        return marker;
    }

    public static UnitMarker? AddPermanentMarker(TacticsObject target, OverlayMarkers kind) => AddPermanentMarker(target.Node, kind);

    public static void RemovePermanentMarker(Node target, OverlayMarkers kind) => Find(target)?.RemovePermanentMarker(kind);

    public static void RemoveAllPremanentMarkersForObject(Node target)
    {
        while (Find(target) is { PermanentMarkers: [var first, ..] } marker)
            marker.RemovePermanentMarker(first);
    }

    public static bool HasPermanentMarker(Node target, OverlayMarkers kind) => Find(target)?.PermanentMarkers.Contains(kind) == true;

    /// <summary>Anything at all shows over the unit.</summary>
    public static bool HasPermanentMarker(TacticsUnit unit) => Find(unit.Node) is not null;

    /// <summary>The icon over the unit at this moment, timed or permanent.</summary>
    public static OverlayMarkers? ShownMarker(Node target) => Find(target)?.CurrentMarker;

    public static void GetAllPermanentMarkers(Node target, List<OverlayMarkers> kinds) =>
        kinds.ReplaceItems(Find(target)?.PermanentMarkers ?? []);

    public static void AddBloodlossMarker(Node target, int from, int to, int full, Action? callback) =>
        CountDown(target, StatusLook.Bleeding, from, to, full, callback);

    public static void AddStunMarker(Node target, int from, int to, int full, Action? callback) =>
        CountDown(target, StatusLook.Stunned, from, to, full, callback);

    public static void AddFreezeMarker(Node target, int from, int to, int full, Action? callback) =>
        CountDown(target, StatusLook.Frozen, from, to, full, callback);

    public static void AddCautiousMarker(Node target, int from, int to, int full, Action? callback) =>
        CountDown(target, StatusLook.Cautious, from, to, full, callback);

    /// <summary>
    /// Shows the name plate of what is on the selected cell, or none, in place of any other, provided that the player knows it
    /// is there; while the mouse rests on a man, his plate stands in for it.
    /// </summary>
    public void Show(TacticsObject? obj)
    {
        chosen = obj;
        if (pointed is null)
            Present(obj);
    }

    /// <summary>The man the mouse rests on, whose plate shows until it leaves him; then the selected cell's comes back.</summary>
    public void Point(TacticsUnit? unit)
    {
        if (unit == pointed)
            return;
        pointed = unit;
        Present(pointed ?? chosen);
    }

    /// <summary>Hides every plate, the pointed man's too.</summary>
    public void Hide()
    {
        (chosen, pointed) = (null, null);
        HidePlates();
    }

    void Present(TacticsObject? obj)
    {
        var isKnown = obj is not null && obj.IsActiveOnGround
            && obj is { IsVisible: true } or TacticsUnit { VisibleOutlineCount: not 0 } or TacticsHordeLoot;
        // A plate of the same object that is already on its way out does not count: it would leave while the cursor rests there.
        if (isKnown && plates.Exists(plate => plate.IsShowing && plate.Obj == obj))
            return;
        HidePlates();
        if (isKnown)
            Reuse(plates, () => UnitOverlayInfo.Create(this)).Show(obj!);
    }

    void HidePlates() => plates.ForEach(static plate => plate.Hide());

    public void HidePermanentMarkers()
    {
        foreach (var marker in markers.Values)
            marker.Hide(high: false);
    }

    internal static OverlayMarkers? MarkerOf(InjuryBodyParts bodyPart) => bodyPart switch
    {
        InjuryBodyParts.Hand => OverlayMarkers.HandInjury,
        InjuryBodyParts.Leg => OverlayMarkers.LegInjury,
        InjuryBodyParts.Torso => OverlayMarkers.TorsoInjury,
        _ => null,
    };

    internal void OnMarkerGone(UnitMarker marker)
    {
        if (markers.GetValueOrDefault(marker.Unit) == marker)
            markers.Remove(marker.Unit);
    }

    static UnitMarker? Find(Node target) => InstanceOrNull?.markers.GetValueOrDefault(target);

    static void CountDown(Node target, StatusLook look, int from, int to, int full, Action? callback)
    {
        if (InstanceOrNull is not { } manager)
        {
            callback?.Invoke();
            return;
        }
        Find(target)?.IsVisible = false;
        Reuse(manager.rings, () => StatChangeMarker.Create(manager)).Play(target.Position, look, from, to, full, () =>
        {
            Find(target)?.IsVisible = true;
            callback?.Invoke();
        });
    }

    /// <summary>A widget of the list that is not on screen, or a new one.</summary>
    static TWidget Reuse<TWidget>(List<TWidget> widgets, Func<TWidget> create) where TWidget : Component
    {
        if (widgets.Find(widget => !widget.Node.Active) is { } idle)
            return idle;
        widgets.Add(create());
        return widgets[^1];
    }

    /// <summary>The target's marker; a fresh one if it has none or that one is on its way out.</summary>
    UnitMarker MarkerFor(Node target, float offset = 0)
    {
        if (markers.GetValueOrDefault(target) is { IsHiding: false } live)
            return live;
        var marker = markers[target] = Reuse(permanentMarkerPool, () => UnitMarker.Create(this));
        marker.Attach(target, offset);
        return marker;
    }
}
