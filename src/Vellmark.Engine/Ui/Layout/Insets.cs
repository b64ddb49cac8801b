namespace Vellmark.Engine.Ui;

/// <summary>Room left inside a rectangle's edges. A number gives all four; a pair gives horizontal and vertical.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The room at the left and bottom.</summary>
    public Vector2 Min => new(Left, Bottom);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Horizontal, float Vertical) pair) =>
        new(pair.Horizontal, pair.Vertical, pair.Horizontal, pair.Vertical);
}
