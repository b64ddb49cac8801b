namespace Vellmark.Levels;

/// <summary>One solid of a piece, or a row of them, ready to be drawn in the piece's main colour.</summary>
public sealed record Shape(Shape.Roles Role, Action<MeshBuilder, Color> Draw)
{
    public enum Roles
    {
        Fixed,

        /// <summary>Swings or slides: a door's leaf, a window's sash, a lid.</summary>
        Moving,

        /// <summary>See-through, moves with the sash, and is gone once broken.</summary>
        Pane,

        /// <summary>Hangs from the piece's hinge and swings in the draught: a lamp on a cord.</summary>
        Swinging,

        /// <summary>Turns about the upright through the piece's hinge: a fan.</summary>
        Spinning,

        /// <summary>A failing bulb's glow, which sputters and bursts by itself.</summary>
        Bulb,
    }
}
