namespace Vellmark.UnitView;

/// <summary>Centimetres right, up and forward; or degrees of pitch (forward), yaw (right) and roll (left).</summary>
readonly record struct Triple(Vector3 Value)
{
    public static implicit operator Triple((float X, float Y, float Z) value) => new(new Vector3(value.X, value.Y, value.Z));
    public static implicit operator Triple(Vector3 value) => new(value);

    public Vector3 Metres => Value / 100;
    public Quaternion Rotation => Angles.Euler(Value);
}
