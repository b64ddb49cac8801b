namespace Vellmark.Engine.Maths;

/// <summary>
/// Rotations in degrees. Y is up, yaw 0 looks along +Z and turns clockwise seen from above, and positive pitch looks down.
/// </summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * ToRadians, pitch * ToRadians, roll * ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => Euler(0, yaw, 0);

    /// <summary>The heading of a direction, from 0 up to 360.</summary>
    public static float YawOf(Vector3 direction) => Mathf.Repeat(MathF.Atan2(direction.X, direction.Z) * ToDegrees, 360);

    public static Vector3 Direction(float yaw) => new(MathF.Sin(yaw * ToRadians), 0, MathF.Cos(yaw * ToRadians));

    /// <summary>The upright rotation whose forward is <paramref name="direction"/>.</summary>
    public static Quaternion Look(Vector3 direction) =>
        Euler(-MathF.Atan2(direction.Y, direction.Flat().Length()) * ToDegrees, YawOf(direction), 0);

    /// <summary>The shortest turn from one heading to another, from -180 up to 180.</summary>
    public static float Delta(float from, float to) => Mathf.Repeat(to - from + 180, 360) - 180;

    /// <summary>The unsigned angle between two vectors; 0 when either is zero.</summary>
    public static float Between(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * ToDegrees;

    public static float Between(Vector2 a, Vector2 b) => Between(new Vector3(a, 0), new Vector3(b, 0));
}
