/*
 * Filters a signal one sample per call; the two fields carry its past, so each signal needs its
 * own instance.
 */
namespace Vellmark.Content;

/// <summary>A two-pole filter that stays stable however fast its frequency moves.</summary>
sealed class Resonator(int rate = Signal.Rate)
{
    float first, second;

    public (float Low, float Band, float High) Run(float input, float hz, float q)
    {
        // The cap keeps the tangent finite and positive: at a rate of 8000, frequencies stop at
        // 3600 Hz.
        var (gain, damping) = (MathF.Tan(MathF.PI * MathF.Min(hz / rate, 0.45f)), 1 / q);
        var band = (first + gain * (input - second)) / (1 + gain * (gain + damping));
        var low = second + gain * band;
        (first, second) = (2 * band - first, 2 * low - second);
        return (low, damping * band, input - damping * band - low);
    }
}
