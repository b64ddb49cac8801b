namespace Vellmark.Levels;

/// <summary>A wall on one edge, with what each of its faces is made of.</summary>
/// <param name="Owner">The face towards the cell that owns the edge.</param>
public sealed record WallSection(WallMaterial Owner, WallMaterial Other)
{
    public enum Openings { None, Door, Window }

    public Openings Opening { get; init; }
}
