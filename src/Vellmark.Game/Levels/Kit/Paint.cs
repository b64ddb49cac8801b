namespace Vellmark.Levels;

/// <summary>A colour of the kit. With <paramref name="IsMain"/> it shades the colour that each placed piece is given.</summary>
public readonly record struct Paint(Color Color, bool IsMain)
{
    public Color On(Color main) => IsMain ? Color * main : Color;
}
