namespace Vellmark.BattleCore;

/// <summary>The geometry that every battle rule stands on: cells, the edges between them, rooms, roofs and zones.</summary>
/// <remarks>It is changed on the main thread only. Queries keep no shared scratch state, so the fog's worker may make them too.</remarks>
public sealed partial class BattleGrid : Component
{
    /// <summary>An open field of that size. A level fills it in before it joins the scene.</summary>
    public BattleGrid(int sizeX, int sizeY)
    {
        (GridSizeX, GridSizeY) = (sizeX, sizeY);
        Cells = new CellData[sizeX * sizeY];
        for (var i = 0; i < Cells.Length; i++)
            Cells[i] = new CellData(i / sizeY, i % sizeY);
        CellRoofAreas = new int[Cells.Length];
        CellRoomIds = new int[Cells.Length];
        Edges = new EdgeTypes[Cells.Length * 2];
        EdgesTripwired = new bool[Edges.Length];
        neighbors = new List<CellData>[Cells.Length];
    }

    public int GridSizeX { get; }
    public int GridSizeY { get; }

    /// <summary>By cell index, column after column.</summary>
    public CellData[] Cells { get; }

    /// <summary>The roof over each cell, from 1; 0 under the open sky.</summary>
    public int[] CellRoofAreas { get; }

    /// <summary>The room of each cell, from 1; 0 outdoors.</summary>
    public int[] CellRoomIds { get; }

    public int MaxRoomId => RoomBounds.Length;

    /// <summary>The bounds of room k at position k - 1.</summary>
    public GridBounds[] RoomBounds { get; set; } = [];

    /// <summary>By edge index, row after row.</summary>
    public EdgeTypes[] Edges { get; }

    /// <summary>Crossing one of these edges raises the alarm.</summary>
    public bool[] EdgesTripwired { get; }

    public List<int> EdgesDoorWindow { get; } = [];
    public List<int> LowJumpEdges { get; } = [];
    public List<int> HighJumpEdges { get; } = [];
    public List<int> SafeZoneCells { get; } = [];

    /// <summary>Cells that only criminals may enter.</summary>
    public List<int> EnemyZoneCells { get; } = [];

    public bool IsInside(int x, int y) => (uint)x < GridSizeX && (uint)y < GridSizeY;

    public int GetCellIndex(int x, int y) => y + x * GridSizeY;

    public int GetCellIndex(CellData cell) => GetCellIndex(cell.PositionX, cell.PositionY);

    public int ShiftCellIndex(int x, int y, int addedCellsX, int addedCellsY) => GetCellIndex(x + addedCellsX, y + addedCellsY);

    /// <summary>The cell at coordinates known to be inside the grid.</summary>
    public CellData this[int x, int y] => GetCellBy2DCoords(x, y) ?? throw new ArgumentException($"The grid has no cell {x}:{y}.");

    public CellData? GetCellBy2DCoords(int x, int y) => IsInside(x, y) ? Cells[GetCellIndex(x, y)] : null;

    public CellData? GetCellByWorldCoords(Vector3 position) => GetCellBy2DCoords(ToCell(position.X), ToCell(position.Z));

    /// <summary>The room a cell belongs to; 0 outdoors and outside the grid.</summary>
    public int GetRoomId(int x, int y) => IsInside(x, y) ? CellRoomIds[GetCellIndex(x, y)] : 0;

    public bool IsCellPassable(int x, int y) => GetCellBy2DCoords(x, y) is { IsPassable: true };

    /// <summary>Blocks or frees a cell. Follow it with <see cref="UpdateNeighborsAroundCell"/>.</summary>
    public void ChangeCellStatus(int x, int y, bool isPassable) => GetCellBy2DCoords(x, y)?.IsPassable = isPassable;

    /// <summary>Makes the filled-in grid ready for queries. Joining a scene does this; it happens once.</summary>
    public void Prepare()
    {
        if (toggledEdges is not null)
            return;
        toggledEdges = [.. EdgesToBeToggled.Select(index => Edges[index])];
        foreach (var group in ToggleablesToClearOnStartup)
            TurnOffToggledCellsAndEdges(group, updateCellRelationships: false);
        GenerateCellRelations();
    }

    protected override void OnCreate() => Prepare();

    static int ToCell(float world) => Mathf.RoundToInt((world - CellData.CellSizeHalf) / CellData.CellSize);
}
