namespace Vellmark.SceneView;

/// <summary>Spins its node about an axis of the world.</summary>
public sealed class RotationAnimation : Component
{
    float time;

    /// <summary>Turns a second.</summary>
    public float Frequency { get; set; } = 1;

    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    protected override void OnUpdate() =>
        Node.Rotation = Quaternion.CreateFromAxisAngle(Axis.Normalized(), (time += Time.Delta) * Frequency * MathF.Tau);
}
