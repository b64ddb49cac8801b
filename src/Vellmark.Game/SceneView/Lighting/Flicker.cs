namespace Vellmark.SceneView;

/// <summary>The noise behind every unsteady light.</summary>
static class Flicker
{
    /// <summary>Three layers of noise added up, from 0 to 3.</summary>
    public static float Octaves(float time) => Noise.Perlin(time, 0) + Noise.Perlin(2 * time + 0.5f, 0) + Noise.Perlin(4 * time + 0.25f, 0);

    public static float Brightness(float time, float threshold, float multiplier) =>
        Mathf.Clamp01(threshold + multiplier * Octaves(time) / 1.5f);
}
