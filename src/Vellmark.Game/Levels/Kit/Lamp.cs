namespace Vellmark.Levels;

/// <summary>A light that a piece gives, about the piece's middle.</summary>
public sealed record Lamp(Vector3 Position, Color Color, float Range, Lamp.Animations Animation = Lamp.Animations.Steady)
{
    public enum Animations
    {
        Steady,

        /// <summary>Dances and dims as a flame does.</summary>
        Fire,

        /// <summary>Holds still but stutters, as a tired tube does.</summary>
        Flicker,
    }
}
