namespace Vellmark.Missions;

/// <summary>Turns about its Z axis by the distance it travels along its parent's left.</summary>
public sealed class TruckWheel : Component
{
    public float Radius = 1;

    Vector3 lastPosition;
    float angle;

    // Where the truck was placed is no distance travelled.
    protected override void OnEnable() => lastPosition = Node.Position.Flat();

    protected override void OnLateUpdate()
    {
        var position = Node.Position.Flat();
        angle += Vector3.Dot(position - lastPosition, -Node.Parent!.Right) / Radius;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        lastPosition = position;
    }
}
