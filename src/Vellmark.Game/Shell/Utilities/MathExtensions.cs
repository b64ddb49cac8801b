namespace Vellmark.Shell;

public static class MathExtensions
{
    /// <summary>The nearest point of a segment, whose ends must differ, and how far along the segment it lies.</summary>
    public static Vector3 GetNearestPointToLine(Vector3 a, Vector3 b, Vector3 point, out float fillToB)
    {
        fillToB = Mathf.Clamp01(Vector3.Dot(point - a, b - a) / (b - a).LengthSquared());
        return Vector3.Lerp(a, b, fillToB);
    }

    /// <summary>The angle between two vectors in degrees, negative for a turn to the left.</summary>
    public static float GetAngleTowards(this Vector3 from, Vector3 to) =>
        Angles.Between(from, to) * (Vector3.Cross(from, to).Y < 0 ? -1 : 1);
}
