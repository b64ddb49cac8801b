namespace Vellmark.Levels;

/// <summary>Rooms under one roof, or a closed block that is only scenery.</summary>
public sealed class Building(WallMaterial outside, WallMaterial inside, Building.Roofs roof, Color roofColor)
{
    public enum Roofs { Flat, Gable, None }

    public WallMaterial Outside { get; } = outside;
    public WallMaterial Inside { get; } = inside;
    public Roofs Roof { get; } = roof;
    public Color RoofColor { get; } = roofColor;
    public int Floors { get; init; } = 1;

    /// <summary>The id of its roof in the grid; 0 without one.</summary>
    public int RoofId { get; init; }

    public List<GridBounds> Areas { get; } = [];

    public GridBounds Bounds => Areas.Aggregate((all, area) => all.Including(area.X1, area.Y1).Including(area.X2, area.Y2));

    public bool Covers(int x, int y) => Areas.Exists(area => area.IsInside(x, y));
}
