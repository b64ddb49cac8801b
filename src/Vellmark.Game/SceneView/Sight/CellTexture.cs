namespace Vellmark.SceneView;

/// <summary>Textures with a pixel for each cell of the grid, which the renderer lays over the level.</summary>
static class CellTexture
{
    public static Texture Create(BattleGrid grid)
    {
        RenderSettings.Current.MapArea = (Vector2.Zero, new Vector2(grid.GridSizeX, grid.GridSizeY) * CellData.CellSize);
        return new Texture(grid.GridSizeX, grid.GridSizeY) { Smooth = false };
    }

    /// <summary>Paints a room's own cells; its bounds may hold others. Room 0, the outdoors, is left alone.</summary>
    public static void FillRoom(this Texture texture, BattleGrid grid, int roomId, Color color)
    {
        if (roomId == 0)
            return;
        foreach (var (x, y) in grid.RoomBounds[roomId - 1].Cells())
        {
            if (grid.GetRoomId(x, y) == roomId)
                texture[x, y] = color;
        }
        texture.Apply();
    }
}
