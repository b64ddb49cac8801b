namespace Vellmark.UnitView;

/// <summary>Pulls an animated node toward a point of the world.</summary>
public sealed class PositionAnimationOverride : Component
{
    public Vector3 TargetPosition { get; set; }
    public float Blend { get; set; }

    protected override void OnLateUpdate() => Node.Position = Mathf.Lerp(Node.Position, TargetPosition, Blend);
}
