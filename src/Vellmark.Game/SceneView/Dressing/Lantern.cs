/*
 * Treats the lamp as a point on a flat plane, pushed by noise and pulled back to the middle, whose
 * position and velocity carry over between frames and whose offset becomes the node's tilt.
 */
namespace Vellmark.SceneView;

/// <summary>Swings a lamp that hangs down from its node in the wind.</summary>
public sealed class Lantern : Component
{
    /// <summary>The length of cord against which the swing is measured.</summary>
    const float Cord = 10;

    Vector2 currentPos, angularVelocity;
    float noisePos;

    public float WindForce { get; set; } = 1;
    public float GravityForce { get; set; } = 1;
    public float WindFrequency { get; set; } = 1;
    public int Octaves { get; set; } = 2;
    public float MaxDistance { get; set; } = 0.1f;
    public float Damping { get; set; } = 0.9f;

    protected override void OnStart()
    {
        currentPos = Angles.Direction(Rng.Looks.Value * 360).XZ() * MathF.Sqrt(Rng.Looks.Value);
        noisePos = Rng.Looks.Value;
    }

    protected override void OnUpdate()
    {
        noisePos += Time.Delta * WindFrequency;
        var wind = Vector2.Zero;
        // Octave k moves through the noise k times as fast at 1/k the strength, adding quicker,
        // weaker gusts.
        for (var k = 1; k <= Octaves; k++)
            wind += (Vector2.One - 2 * new Vector2(Noise.Perlin(noisePos * k, 0), Noise.Perlin(0, (noisePos + 0.5f) * k))) / k;

        var force = wind * WindForce - currentPos * GravityForce;
        angularVelocity = (angularVelocity + force * Time.Delta) * MathF.Max(0, 1 - Time.Delta) * Damping;
        currentPos = Vector2.Clamp(currentPos + angularVelocity * Time.Delta, new Vector2(-MaxDistance), new Vector2(MaxDistance));
        // With the default MaxDistance of 0.1 against a Cord of 10, each tilt stays within
        // atan(0.01), about 0.57 degrees.
        Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, -MathF.Atan2(currentPos.Y, Cord), MathF.Atan2(currentPos.X, Cord));
    }
}
