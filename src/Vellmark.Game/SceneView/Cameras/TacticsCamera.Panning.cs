namespace Vellmark.SceneView;

public sealed partial class TacticsCamera
{
    /// <summary>How far a pressed pointer must move to count as a drag, in screen heights.</summary>
    const float DragThreshold = 0.015f;

    readonly List<Node> underPointer = [];
    Vector2? pressedAt;
    /// <summary>The pointer in screen pixels this frame and the last.</summary>
    Vector2 pos;
    Vector2 prevPos;

    /// <summary>World units a second at play zoom, for the keys and the stick.</summary>
    public float GamepadPanSpeed { get; set; } = 10;

    /// <summary>The player may pan.</summary>
    public bool InputEnabled { get; set; }

    /// <summary>Swallows the next frame of a drag.</summary>
    public bool PanningWasDisabled { get; set; }

    /// <summary>A finger or the mouse is dragging the map. It stays set in the frame of the release, which is then no click.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The player holds the map, and may take the camera from a target that it has nearly reached.</summary>
    public bool ForcePanning => pressedAt is not null && battle?.InputManager?.CanPlayerAct == true;

    public bool IsPanning => ForcePanning && !targetFollow.IsAlive() && !taregtToKeepInView.IsAlive();

    /// <summary>The camera stick or the camera keys, with y up the screen.</summary>
    public Vector2 GamepadInput =>
        new(InputManager.GetAxis(InputActions.CameraHorizontal), InputManager.GetAxis(InputActions.CameraVertical));

    bool SniperActive => battle?.InputManager?.SniperControl?.SniperActive == true;

    void TrackPointer()
    {
        var input = RawInput.Current;
        var (mouse, touches) = (input.Mouse, input.Touches);
        (prevPos, pos) = (pos, input.MousePosition);
        IsDragging &= pressedAt is not null;
        if (touches.Count > 1 || !(mouse.IsHeld(MouseButton.Left) || mouse.IsHeld(MouseButton.Middle)))
            pressedAt = null;
        else if (mouse.AnyPressed && (IsDoingZoom || IsPointerOverMap()))
            pressedAt = prevPos = pos;
        IsDragging |= pressedAt is { } start && Vector2.Distance(start, pos) > DragThreshold * GameCamera.PixelSize.Y;
    }

    bool IsPointerOverMap()
    {
        UiSystem.Current.Raycast(pos, underPointer);
        return underPointer.Count == 0;
    }

    void Pan()
    {
        // The tutorial holds the scope still, but only once it is over the room.
        if (!InputEnabled || PanningWasDisabled || WindowManager.AnyWindowOpen
            || SniperActive && battle!.InputManager is { ExecutingTutorialAction: not null, SniperControl.CursorOverTutorialRoom: true })
        {
            return;
        }
        if (IsDragging && pressedAt is not null)
            cameraPosition += GameCamera.ScreenToGround(prevPos) - GameCamera.ScreenToGround(pos);

        // The ground is foreshortened up the screen, so sideways is slowed to match.
        var push = GamepadInput * GamepadPanSpeed * zoom * Time.RealDelta;
        cameraPosition += Vector3.Transform(new Vector3(push.X * MathF.Abs(Node.Forward.Y), 0, push.Y), Angles.FromYaw(Node.Yaw));
        cameraPosition = LimitPosition(cameraPosition);
    }
}
