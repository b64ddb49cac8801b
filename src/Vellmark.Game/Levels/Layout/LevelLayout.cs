namespace Vellmark.Levels;

/// <summary>Everything of a level that is drawn and never moves, on the grid and in a margin of land around it.</summary>
public sealed class LevelLayout
{
    /// <summary>How many cells of land lie beyond the grid on each side.</summary>
    public const int Margin = 24;

    readonly Tile[] tiles;

    public LevelLayout(Kit kit, int sizeX, int sizeY)
    {
        Kit = kit;
        Playable = new GridBounds(0, 0, sizeX - 1, sizeY - 1);
        Land = Playable.Grown(Margin);
        tiles = new Tile[Land.Width * Land.Depth];
        Array.Fill(tiles, new Tile { Surface = kit.Surfaces.Get("grass") });
    }

    public Kit Kit { get; }
    public GridBounds Playable { get; }
    public GridBounds Land { get; }
    public bool IsSnowy { get; set; }
    public List<Room> Rooms { get; } = [];
    public List<Building> Buildings { get; } = [];

    /// <summary>Buildings that cannot be entered.</summary>
    public List<Building> Blocks { get; } = [];

    public Dictionary<EdgePosition, WallSection> Walls { get; } = [];
    public Dictionary<EdgePosition, Placement> Fences { get; } = [];
    public List<Placement> Props { get; } = [];
    public Dictionary<(int X, int Y), Side> Stairs { get; } = [];

    /// <summary>The tile of a cell; beyond the land, the nearest one.</summary>
    public ref Tile this[int x, int y] =>
        ref tiles[Math.Clamp(x, Land.X1, Land.X2) - Land.X1 + (Math.Clamp(y, Land.Y1, Land.Y2) - Land.Y1) * Land.Width];

    public static (int X, int Y) CellOf(Vector3 point) =>
        (Mathf.FloorToInt(point.X / CellData.CellSize), Mathf.FloorToInt(point.Z / CellData.CellSize));

    public float FloorAt(int x, int y) => CellData.FloorHeight(this[x, y].Height);

    /// <summary>The higher of the floors on the two sides of an edge.</summary>
    public float FloorAt(EdgePosition edge) => MathF.Max(FloorAt(edge.X, edge.Y), FloorAt(edge.OtherCell.X, edge.OtherCell.Y));

    /// <summary>The middle of a cell's floor.</summary>
    public Vector3 PointAt(int x, int y) => CellData.GetCellWorldPos3D(x, y) with { Y = FloorAt(x, y) };

    /// <summary>How much snow lies on a cell, 0 to 1.</summary>
    public float SnowAt(int x, int y) => IsSnowy && this[x, y].Room is null ? this[x, y].Surface.Snow : 0;
}
