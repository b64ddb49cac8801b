namespace Vellmark.UnitView;

/// <summary>A rectangle over the whole screen on which widgets stand over points of the world.</summary>
public abstract class OverlayLayer<T> : SceneSingleton<T> where T : OverlayLayer<T>
{
    /// <summary>Markers float this far above a unit's feet, clear of his head at any zoom.</summary>
    const float HeadHeight = 2.2f;

    const float MarkerLift = 36;
    const float PlateDrop = 16;

    Battle? battle;

    public void Initialize(Battle owner) => battle = owner;

    /// <summary>The open action ring lies over this element; what floats there would read as one of its choices.</summary>
    public bool IsUnderActionRing(Node element) =>
        battle?.TacticsUI?.RadialMenu is { } ring && ring.Covers(element.Rect.ScreenRect.Center);

    public Vector2 GetMarkerPosition(Vector3 worldPoint) => Project(worldPoint + Vector3.UnitY * HeadHeight) + new Vector2(0, MarkerLift);

    public Vector2 GetOverlayPosition(Vector3 worldPoint) => Project(worldPoint) - new Vector2(0, PlateDrop);

    Vector2 Project(Vector3 point) => battle is null ? default : battle.CameraController.GameCamera.WorldToCanvas(point, Node.Rect);
}
