namespace Vellmark.Campaign;

/// <summary>What all drags share: whether one is running, and where the pointer is on any device.</summary>
public static class DragDropManager
{
    static readonly WorldLocal<bool> isDragging = new();
    static readonly WorldLocal<Vector2> ringPosition = new();

    public static bool IsDragging { get => isDragging.Value; set => isDragging.Value = value; }

    /// <summary>Whether the mouse button, a finger, or with a gamepad the submit button is down.</summary>
    public static bool IsPressing => InputManager.UsingGamepad
        ? InputManager.GetButton(InputActions.Submit)
        : InputManager.GetMouseButton(0) || RawInput.Current.Touches.Count > 0;

    /// <summary>In screen pixels: the mouse or finger, or with a gamepad the ring cursor, which sets it.</summary>
    public static Vector2 MousePosition
    {
        get => InputManager.UsingGamepad ? ringPosition.Value : EventSystem.Current.Pointer.Position;
        set => ringPosition.Value = value;
    }
}
