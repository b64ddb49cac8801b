namespace Vellmark.UnitView;

public static class CanvasProjection
{
    /// <summary>Where a point of the world shows on a rectangle that covers the screen, from that rectangle's centre.</summary>
    public static Vector2 WorldToCanvas(this Camera camera, Vector3 point, RectTransform area) =>
        (camera.WorldToPicture(point) - new Vector2(0.5f)) * area.Size;

    /// <summary>Where a point appears between the black bars, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 WorldToPicture(this Camera camera, Vector3 point) =>
        (camera.WorldToViewport(point).AsVector2() - new Vector2(0.5f)) * camera.PixelSize / Canvas.PictureSize + new Vector2(0.5f);
}
