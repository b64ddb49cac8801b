namespace Vellmark.Levels;

/// <summary>A compass direction, numbered in quarter turns like <see cref="CellData.LookDirection"/>. North is +y.</summary>
public enum Side { North, East, South, West }
