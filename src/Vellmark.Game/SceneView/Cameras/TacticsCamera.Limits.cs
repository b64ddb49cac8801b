namespace Vellmark.SceneView;

public sealed partial class TacticsCamera
{
    /// <summary>Cells by which the cursor may leave a narrowed rectangle.</summary>
    const int CursorMargin = 2;

    // The narrowed rectangle of cells; none is in force unless one of them is above 0.
    int limitMinX, limitMinY, limitMaxX, limitMaxY = -1;
    Vector2 limitMin, limitMax;

    public int PaddingAroundTheGrid { get; set; } = 5;
    public bool LimitCameraToBounds { get; set; } = true;

    (int MinX, int MinY, int MaxX, int MaxY) Narrowed => (limitMinX, limitMinY, limitMaxX, limitMaxY);

    bool IsNarrowed => Narrowed is not ( <= 0, <= 0, <= 0, <= 0);

    /// <summary>Lets the camera look at the whole grid.</summary>
    public void SetCameraLimits() =>
        (limitMin, limitMax) = Area((0, 0, battle!.Grid.GridSizeX, battle.Grid.GridSizeY), PaddingAroundTheGrid);

    /// <summary>Keeps the camera and the cursor to a rectangle of cells.</summary>
    public void OverrideLimits(int minX, int minY, int maxX, int maxY)
    {
        (limitMinX, limitMinY, limitMaxX, limitMaxY) = (minX, minY, maxX, maxY);
        (limitMin, limitMax) = Area(Narrowed, PaddingAroundTheGrid);
    }

    public void ClearLimits()
    {
        limitMinX = limitMinY = limitMaxX = limitMaxY = -1;
        SetCameraLimits();
    }

    /// <summary>Keeps the cursor's place along X and Z within reach.</summary>
    public void ClampPositionToCameraLimits(ref float x, ref float y)
    {
        var (min, max) = IsNarrowed ? Area(Narrowed, CursorMargin) : Area((0, 0, battle!.Grid.GridSizeX, battle.Grid.GridSizeY), 0);
        (x, y) = (Within(x, min.X, max.X), Within(y, min.Y, max.Y));
    }

    public Vector3 LimitPosition(Vector3 position) => LimitPosition(position, GameCamera.OrthographicSize);

    /// <summary>The nearest allowed camera position. The wider the view, the further it stays from the edges.</summary>
    public Vector3 LimitPosition(Vector3 position, float cameraSize)
    {
        if (!LimitCameraToBounds)
            return position;
        var inset = new Vector2(DoingIntro ? 0 : 2 * (cameraSize - defaultCameraSize));
        var (min, max) = (limitMin + inset + lookOffset.XZ(), limitMax - inset + lookOffset.XZ());
        return position with { X = Within(position.X, min.X, max.X), Z = Within(position.Z, min.Y, max.Y) };
    }

    static (Vector2 Min, Vector2 Max) Area((int MinX, int MinY, int MaxX, int MaxY) cells, int margin) => (
        new Vector2(cells.MinX - margin, cells.MinY - margin) * CellData.CellSize,
        new Vector2(cells.MaxX + margin, cells.MaxY + margin) * CellData.CellSize);

    // On a small level the limits cross when zoomed out; the middle is then the only place.
    static float Within(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : (min + max) / 2;
}
