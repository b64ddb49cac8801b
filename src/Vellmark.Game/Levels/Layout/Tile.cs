namespace Vellmark.Levels;

/// <summary>What is drawn on one cell, of the grid or of the land around it.</summary>
public struct Tile
{
    public Surface Surface;
    public Room? Room;
    public CellHeights Height;

    /// <summary>A blocking prop or a closed building stands here.</summary>
    public bool IsTaken;

    /// <summary>Still water, which mirrors what stands round it.</summary>
    public bool Reflects;
}
