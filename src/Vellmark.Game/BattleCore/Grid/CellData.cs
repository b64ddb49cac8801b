namespace Vellmark.BattleCore;

/// <summary>One cell of the grid. Grid x runs along world X and grid y along world Z.</summary>
public sealed class CellData(int x = 0, int y = 0, bool isPassable = true)
{
    public const float CellSize = 1.4f;
    public const float CellSizeHalf = 0.7f;
    public const float RaisedHeight = 0.7f;
    public const float BalconyHeight = 8.62f;

    public int PositionX = x;
    public int PositionY = y;
    public bool IsPassable = isPassable;
    public CellContent Content;

    /// <summary>The camera visits this cell to show the player where the safe zone is.</summary>
    public bool SafeZoneCameraFocus;

    /// <summary>Quarter turns from +Z: the way the content faces, or the way stairs rise.</summary>
    public sbyte LookDirection;

    public CellHeights Height;

    public Vector2 PositionWorldSpace2D => GetCellWorldPos3D(PositionX, PositionY).XZ();

    /// <summary>The centre of the floor; for stairs, at the height of their foot.</summary>
    public Vector3 PositionWorldSpace3D => GetCellWorldPos3D(PositionX, PositionY) with { Y = FloorHeight(Height) };

    public Quaternion ContentRotation => Angles.FromYaw(LookDirection * 90);

    /// <summary><see cref="LookDirection"/> as a world direction.</summary>
    public Vector3 Forward => LookDirection switch
    {
        0 => Vector3.UnitZ, 1 => Vector3.UnitX, 2 => -Vector3.UnitZ, 3 => -Vector3.UnitX, _ => Vector3.Zero,
    };

    public static float FloorHeight(CellHeights height) =>
        height switch { CellHeights.Raised => RaisedHeight, CellHeights.Balcony => BalconyHeight, _ => 0 };

    /// <summary>The centre's ground coordinates, packed into X and Y.</summary>
    public static Vector3 GetCellWorldPos2D(int x, int y) => new(GetCellWorldPos3D(x, y).XZ(), 0);

    public static Vector3 GetCellWorldPos3D(int x, int y) => new(x * CellSize + CellSizeHalf, 0, y * CellSize + CellSizeHalf);

    public static float DistanceInCells(int x1, int y1, int x2, int y2) => MathF.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));

    /// <summary>The straight distance between the two centres over the ground, in world units.</summary>
    public float WorldDistanceTo(CellData other) => DistanceInCells(PositionX, PositionY, other.PositionX, other.PositionY) * CellSize;

    /// <summary>The floor's height at a world point within the cell, following the slope of stairs.</summary>
    public float GetExactHeight(float x, float z) => Height == CellHeights.Stairs
        ? RaisedHeight * (0.5f + Vector3.Dot(new Vector3(x, 0, z) - PositionWorldSpace3D, Forward) / CellSize)
        : FloorHeight(Height);

    public void Initialize(int x, int y, bool isPassable) => (PositionX, PositionY, IsPassable) = (x, y, isPassable);

    public override string ToString() => $"{PositionX}:{PositionY}";
}
