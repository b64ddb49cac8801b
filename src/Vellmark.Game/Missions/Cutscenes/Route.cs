namespace Vellmark.Missions;

/// <summary>A vehicle's way through some points, with the corners rounded off.</summary>
public sealed class Route
{
    const int Roundings = 3;
    const float HalfWheelbase = 1.2f;

    readonly List<Vector3> points;

    public Route(IEnumerable<Vector3> corners)
    {
        points = [.. corners];
        for (var i = 0; i < Roundings; i++)
            points = [points[0], .. points.Zip(points.Skip(1), Quarters).SelectMany(pair => pair), points[^1]];
        Length = points.Zip(points.Skip(1), Vector3.Distance).Sum();

        static Vector3[] Quarters(Vector3 from, Vector3 to) => [Vector3.Lerp(from, to, 0.25f), Vector3.Lerp(from, to, 0.75f)];
    }

    public float Length { get; }

    /// <summary>The positions of all the level's anchors of a name, in the order of its file.</summary>
    public static IEnumerable<Vector3> Anchors(LevelScene scene, string name)
    {
        scene.Require(name);
        return scene.FindAll(name).Select(anchor => anchor.Position);
    }

    /// <summary>Puts a vehicle at a fraction of the way, facing along it.</summary>
    public void Place(Node vehicle, float fraction, float pitch = 0)
    {
        var distance = fraction * Length;
        vehicle.Position = At(distance);
        vehicle.Rotation = Angles.Euler(pitch, Angles.YawOf(At(distance + HalfWheelbase) - At(distance - HalfWheelbase)), 0);
    }

    Vector3 At(float distance)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var step = Vector3.Distance(points[i - 1], points[i]);
            if (distance < step)
                return Vector3.Lerp(points[i - 1], points[i], Math.Max(0, distance) / step);
            distance -= step;
        }
        return points[^1];
    }
}
