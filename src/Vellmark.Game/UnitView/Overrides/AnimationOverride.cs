namespace Vellmark.UnitView;

/// <summary>Pulls an animated node toward a captured pose.</summary>
public sealed class AnimationOverride : Component
{
    (Vector3 Position, Quaternion Rotation, Vector3 Scale)? captured;

    /// <summary>0 leaves the animation alone; 1 holds the captured pose.</summary>
    public float Factor { get; set => field = Mathf.Clamp01(value); }

    public void InitializeTargetTransform(Node target) =>
        captured = (Node.Position, Node.Rotation, Node.LocalScale) = (target.Position, target.Rotation, target.LocalScale);

    protected override void OnLateUpdate()
    {
        if (Factor == 0 || captured is not var (position, rotation, scale))
            return;
        Node.Position = Vector3.Lerp(Node.Position, position, Factor);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, rotation, Factor);
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, scale, Factor);
    }
}
