namespace Vellmark.SceneView;

/// <summary>Decides which cells and rooms the squad sees, and paints the map that darkens unseen rooms.</summary>
public sealed partial class TacticsFogOfWar : Component
{
    const float Darkest = 0.2f;

    static readonly Color UnderScope = new(0.5f, 0.25f, 0.25f);

    // What a frozen fog answers; callers only read it, as they do the battleground's own list.
    readonly List<TacticsObject> emptyObjectList = [];

    Battleground battleground = null!;
    BattleGrid grid = null!;
    bool[,] visibilityMap = null!;
    bool[] roomVisibility = null!;
    bool updateDisabled;
    int sniperVisibleRoom;

    public Color InvisibleAreaColor { get; set; } = Color.Black;

    /// <summary>Rooms that are never revealed whole, except by the sniper.</summary>
    public List<int> BigRoomIds { get; set; } = [];

    public List<int> NoSniperScoutRoomIds { get; set; } = [];

    /// <summary>A pixel for each cell. It shows whole rooms only; the outdoors is always clear.</summary>
    public Texture Texture { get; private set; } = null!;

    public event Action? OnVisibilityChanged;

    public void Initialize(Battle battle, Battleground owner)
    {
        (battleground, grid) = (owner, battle.Grid);
        (visibilityMap, mapIsFull) = (new bool[grid.GridSizeX, grid.GridSizeY], false);
        roomVisibility = new bool[grid.MaxRoomId];
        (rayCaster, helperCaster, joinerCaster) = (new GridRayCaster(grid), new GridRayCaster(grid), new GridRayCaster(grid));
        tempCover = new UnitCover(null, battle);
        InitializeTexture();
    }

    /// <summary>Until the first full update, the whole map reads unseen.</summary>
    void InitializeTexture()
    {
        Texture = CellTexture.Create(grid);
        Texture.Fill(InvisibleAreaColor = NoDarkerThanAllowed(InvisibleAreaColor));
        RenderSettings.Current.FogOfWar = Texture;
    }

    /// <summary>Freezes the fog for the rest of the battle.</summary>
    public void DisableUpdate() => updateDisabled = true;

    /// <summary>Seen directly, or part of a lit room of which something is seen.</summary>
    public bool IsCellVisible(int x, int y)
    {
        if (!grid.IsInside(x, y))
            return false;
        var room = grid.GetRoomId(x, y);
        return visibilityMap[x, y]
            || IsRoomVisible(room) && battleground.IsLightOn(room) && (room == sniperVisibleRoom || !BigRoomIds.Contains(room));
    }

    public bool IsRoomVisible(int roomId) => roomId != 0 && (roomId == sniperVisibleRoom || roomVisibility[roomId - 1]);

    public bool IsInsideRoom(int x, int y) => grid.IsInside(x, y) && grid.GetRoomId(x, y) != 0;

    /// <summary>Whether any cell of the room is seen directly.</summary>
    public bool CheckRoomVisibility(int roomId)
    {
        // Asked for each room on each cell that a cop walks into.
        var bounds = grid.RoomBounds[roomId - 1];
        for (var y = bounds.Y1; y <= bounds.Y2; y++)
        {
            for (var x = bounds.X1; x <= bounds.X2; x++)
            {
                if (visibilityMap[x, y] && grid.GetRoomId(x, y) == roomId)
                    return true;
            }
        }
        return false;
    }

    /// <returns>The objects that came into view, in a list that the next update overwrites.</returns>
    public List<TacticsObject> UpdateFogOfWarEverywhere()
    {
        if (updateDisabled)
            return emptyObjectList;
        FinishWindow();
        if (!SightUnchanged())
        {
            mapIsFull = false;
            Array.Clear(visibilityMap);
            // A door that ends its swing updates the whole map: the odd rows go to a helper.
            var odd = BackgroundJobs.StartAlongside(() => SeeEverywhere(parity: 1, helperCaster, helperEdges));
            try
            {
                SeeEverywhere(parity: 0, rayCaster, hitEdges);
            }
            finally
            {
                odd.Settle();
            }
            odd.Finish();
            mapIsFull = true;
        }

        Texture.Fill(Color.White);
        for (var room = 1; room <= grid.MaxRoomId; room++)
        {
            roomVisibility[room - 1] = CheckRoomVisibility(room);
            Repaint(room);
        }
        Texture.Apply();
        return Announce();
    }

    /// <summary>What every conscious cop sees, on the rows of the map whose number has the given parity.</summary>
    bool SeeEverywhere(int parity, GridRayCaster caster, List<int> edges)
    {
        foreach (var cop in battleground.Cops)
        {
            if (!cop.IsConscious)
                continue;
            var (copX, copY, range) = (cop.GridX, cop.GridY, cop.MaxViewDistance);
            var bounds = Around(copX, copY, range);
            for (var y = bounds.Y1 + ((bounds.Y1 - parity) & 1); y <= bounds.Y2; y += 2)
            {
                for (var x = bounds.X1; x <= bounds.X2; x++)
                {
                    visibilityMap[x, y] = visibilityMap[x, y]
                        || battleground.CanCopSeeOptimized(cop, cop.Cover, copX, copY, x, y, range, caster, edges);
                }
            }
        }
        return true;
    }

    public void SetSniperVisibleRoom(int roomId)
    {
        sniperVisibleRoom = roomId;
        Repaint(roomId);
        Announce();
    }

    public void ClearSniperVisibleRoom()
    {
        if (sniperVisibleRoom == 0)
            return;
        (var room, sniperVisibleRoom) = (sniperVisibleRoom, 0);
        Repaint(room);
        Announce();
    }

    /// <summary>Tints a room as under the sniper's scope. Like the two below, it changes the picture only.</summary>
    public void BeginRoomHighlight(int roomId) => FillRoom(roomId, UnderScope);

    public void RestRoomFogOfWar(int roomId) => FillRoom(roomId, InvisibleAreaColor);

    public void OverrideRoomVisibility(int roomId) => FillRoom(roomId, Color.White);

    public void SaveState(TacticsSaveState state) => state.SniperScoutedRoom = sniperVisibleRoom;

    public void LoadFromSavedState(TacticsSaveState state)
    {
        CancelAsyncUpdate();
        sniperVisibleRoom = Math.Clamp(state.SniperScoutedRoom, 0, grid.MaxRoomId);
    }

    protected override void OnDestroy()
    {
        CancelAsyncUpdate();
        RenderSettings.Current.FogOfWar = null;
    }

    static Color NoDarkerThanAllowed(Color color) =>
        new(Math.Clamp(color.R, Darkest, 1), Math.Clamp(color.G, Darkest, 1), Math.Clamp(color.B, Darkest, 1));

    GridBounds Around(int x, int y, int range) => new(
        Math.Max(x - range, 0), Math.Max(y - range, 0), Math.Min(x + range, grid.GridSizeX - 1), Math.Min(y + range, grid.GridSizeY - 1));

    void Repaint(int roomId) => FillRoom(roomId, IsRoomVisible(roomId) ? Color.White : InvisibleAreaColor);

    void FillRoom(int roomId, Color color) => Texture.FillRoom(grid, roomId, NoDarkerThanAllowed(color));

    List<TacticsObject> Announce(Cop? mover = null, List<TacticsObject>? excludingObjects = null)
    {
        OnVisibilityChanged?.Invoke();
        return battleground.UpdateObjectVisibility(mover, excludingObjects);
    }
}
