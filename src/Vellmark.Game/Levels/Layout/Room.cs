/*
 * Holds what a level says of one room, with the statement it came from so that later faults can
 * point there.
 */
namespace Vellmark.Levels;

public sealed class Room(string name, Building building, WallMaterial wall, Statement source)
{
    public string Name { get; } = name;
    public Building Building { get; } = building;
    public WallMaterial Wall { get; } = wall;
    public Statement Source { get; } = source;
    /// <summary>
    /// Zero or less until FinishRooms picks the lowest free id, counting from 1.
    /// </summary>
    public int Id { get; set; }

    /// <summary>Too large to be revealed at a glance.</summary>
    public bool IsBig { get; init; }

    public bool CanBeScouted { get; init; } = true;
    public List<GridBounds> Areas { get; } = [];
}
