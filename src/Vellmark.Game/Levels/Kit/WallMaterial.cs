namespace Vellmark.Levels;

/// <summary>What the face of a wall is made of.</summary>
/// <param name="Base">The colour of the band along its foot.</param>
public sealed record WallMaterial(WallMaterial.Patterns Pattern, Color Color, Color Base, float BaseHeight)
{
    public enum Patterns { Plain, Bricks, Blocks, Boards, Ribs }
}
