namespace Vellmark.Levels;

/// <summary>What the ground or a floor is made of.</summary>
public sealed record Surface(string Name, Surface.Patterns Pattern, Color Color, Color Second)
{
    public enum Patterns
    {
        /// <summary>Mottled between its colours, and running into other soft ground.</summary>
        Soft,
        Plain,
        Slabs,
        Cobbles,
        Checker,
        Boards,

        /// <summary>Sunk between banks, and not to be walked on.</summary>
        Water,
    }

    /// <summary>Decor strewn over it out of doors, and how many of each to a cell.</summary>
    public (Piece Piece, float Density)[] Litter { get; init; } = [];

    /// <summary>How much of it the snow covers in a snowy level, 0 to 1.</summary>
    public float Snow { get; init; }

    /// <summary>Has a kerb where it meets other ground.</summary>
    public bool HasKerb { get; init; }
}
