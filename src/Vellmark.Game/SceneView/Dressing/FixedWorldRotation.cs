namespace Vellmark.SceneView;

/// <summary>Holds its node at one rotation in the world, whatever its parent does.</summary>
public class FixedWorldRotation : Component
{
    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 WorldRotation { get; set; }

    protected override void OnLateUpdate() => Node.Rotation = Angles.Euler(WorldRotation);
}
