namespace Vellmark.Missions;

/// <summary>Bounces a truck's body on its springs, the higher the faster it goes. Its parent is what drives.</summary>
public sealed class TruckVerticalMovement : Component
{
    public float MaxHeight = 0.1f;
    public float Frequency = 1;
    public float MaxSpeed = 10;

    float time;
    Vector3 lastPosition;

    protected override void OnStart() => lastPosition = Node.Position.Flat();

    protected override void OnLateUpdate()
    {
        if (Time.Delta == 0)
            return;
        var position = Node.Position.Flat();
        var speed = MathF.Min(Vector3.Distance(position, lastPosition) / Time.Delta, MaxSpeed);
        time += Time.Delta * Frequency;
        Node.LocalPosition = Node.LocalPosition with { Y = MaxHeight * speed / MaxSpeed * MathF.Abs(MathF.Sin(time * MathF.PI)) };
        lastPosition = position;
    }
}
