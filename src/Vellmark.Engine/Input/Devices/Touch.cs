namespace Vellmark.Engine.Input;

/// <summary>A finger on the screen in one frame; <paramref name="Delta"/> is its movement since the frame before.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
