namespace Vellmark.Engine.Ui;

/// <summary>What the mouse or a finger is doing. Positions are screen pixels. The record is reused: do not keep it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    public bool IsTouch { get; set; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; set; }

    /// <summary>The node being dragged.</summary>
    public Node? Dragged { get; set; }
}
