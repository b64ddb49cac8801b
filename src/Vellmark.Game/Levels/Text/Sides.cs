/*
 * Turns a Side into a letter index, an angle, a neighbouring cell or a cell edge, all resting on
 * the enum's order of quarter turns.
 */
namespace Vellmark.Levels;

public static class Sides
{
    /// <summary>
    /// Place.Parse casts a letter's index to Side, so this order must match the enum.
    /// </summary>
    public const string Letters = "nesw";

    public static readonly Side[] All = [Side.North, Side.East, Side.South, Side.West];

    public static Side Opposite(this Side side) => (Side)(((int)side + 2) % 4);

    public static float Yaw(this Side side) => (int)side * 90;

    /// <summary>The cell on that side of another.</summary>
    public static (int X, int Y) Of(this Side side, int x, int y) =>
        side switch { Side.North => (x, y + 1), Side.East => (x + 1, y), Side.South => (x, y - 1), _ => (x - 1, y) };

    /// <summary>The edge on that side of a cell.</summary>
    public static EdgePosition EdgeOf(this Side side, int x, int y) => new(
        side == Side.East ? x + 1 : x, side == Side.North ? y + 1 : y, side is Side.North or Side.South
            ? EdgeDirection.S
            : EdgeDirection.W);
}
