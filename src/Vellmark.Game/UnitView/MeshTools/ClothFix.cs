/*
 * Copies a cloth's corners and their limits into two arrays matched by index, then searches them
 * by position. CollectCoefficients must run first, or every lookup finds nothing.
 */
namespace Vellmark.UnitView;

/// <summary>A modelling aid: looks up by position how far a corner of a garment may stray from the body.</summary>
public sealed class ClothFix : Component
{
    public sealed record ClothData(IReadOnlyList<Vector3> Vertices, IReadOnlyList<float> MaxDistances);

    const float SameCorner = 0.001f;

    public ClothData? Cloth;

    public float[] Distances { get; private set; } = [];
    public Vector3[] Positions { get; private set; } = [];

    public void CollectCoefficients()
    {
        if (Cloth is null)
        {
            Log.Error($"No cloth is set: {Node.Name}");
            return;
        }
        (Distances, Positions) = ([.. Cloth.MaxDistances], [.. Cloth.Vertices]);
        if (Distances.Length != Positions.Length)
            Log.Error("The number of vertices and coefficients doesn't match");
    }

    /// <summary>
    /// The first corner nearer than 0.001 gives the limit; with no match the result is
    /// float.MaxValue, so the corner is unrestricted. Pairs end with the shorter array.
    /// </summary>
    public float GetMaxDistanceFromCloth(Vector3 meshVertex) => Positions.Zip(Distances)
        .Where(corner => Vector3.Distance(corner.First, meshVertex) < SameCorner)
        .Select(corner => corner.Second)
        .FirstOrDefault(float.MaxValue);
}
