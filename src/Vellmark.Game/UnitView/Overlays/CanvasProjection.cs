namespace Vellmark.UnitView;

public static class CanvasProjection
{
    /// <summary>Where a point of the world shows on a rectangle that covers the screen, from that rectangle's centre.</summary>
    public static Vector2 WorldToCanvas(this Camera camera, Vector3 point, RectTransform area) =>
        (camera.WorldToViewport(point).AsVector2() - new Vector2(0.5f)) * area.Size;
}
