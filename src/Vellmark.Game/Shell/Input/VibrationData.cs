/*
 * Holds one ready-made pattern for each listed vibration type, built once from a few curve shapes
 * and looked up through Of. A pattern pairs two curves that may differ in length.
 */
namespace Vellmark.Shell;

/// <summary>A vibration pattern: the strengths of the heavy and the light motor over seconds.</summary>
public sealed record VibrationData(Curve Low, Curve High)
{
    /// <summary>
    /// Must stay above Patterns, whose initializer reads it; static fields are filled in textual
    /// order.
    /// </summary>
    static readonly Curve Still = Curve.Linear();

    static readonly Dictionary<VibrationTypes, VibrationData> Patterns = new()
    {
        [VibrationTypes.BigHit] = new(Hit(1, 0.7f), Hit(0.9f, 0.35f)),
        [VibrationTypes.MediumHit] = new(Hit(0.7f, 0.4f), Hit(0.6f, 0.2f)),
        [VibrationTypes.SmallHit] = new(Hit(0.3f, 0.15f), Hit(0.45f, 0.12f)),
        [VibrationTypes.SmallHit2] = new(Hit(0.5f, 0.25f), Hit(0.55f, 0.15f)),
        [VibrationTypes.LowFrequency] = new(Hum(0.5f, 0.6f), Still),
        [VibrationTypes.HighFrequency] = new(Still, Hum(0.6f, 0.6f)),
        [VibrationTypes.HeartBeat] = new(Curve.Linear((0, 0.6f), (0.12f, 0), (0.24f, 0), (0.26f, 0.4f), (0.38f, 0), (0.9f, 0)), Still),
        [VibrationTypes.CarEngine] = new(Curve.Smooth((0, 0.15f), (0.1f, 0.25f), (0.2f, 0.15f)), Curve.Linear((0, 0.05f))),
        [VibrationTypes.Stress] = new(Curve.Smooth((0, 0.1f), (0.6f, 0.4f), (1.2f, 0.1f)), Curve.Smooth((0, 0), (0.6f, 0.2f), (1.2f, 0))),
        [VibrationTypes.LightNotice] = new(Still, Hit(0.35f, 0.15f)),
        [VibrationTypes.HardNotice] = new(Curve.Linear((0, 0.7f), (0.15f, 0), (0.22f, 0), (0.24f, 0.7f), (0.45f, 0)), Hit(0.5f, 0.2f)),
        [VibrationTypes.PerkUsed] = new(Hit(0.2f, 0.2f), Curve.Smooth((0, 0.1f), (0.25f, 0.6f), (0.35f, 0))),
    };

    /// <summary>
    /// The longer curve decides: BigHit has 0.7 and 0.35 seconds, so it lasts 0.7.
    /// </summary>
    public float Duration => MathF.Max(Low.Duration, High.Duration);

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry, so a new type needs one in
    /// Patterns.
    /// </summary>
    public static VibrationData Of(VibrationTypes type) => Patterns[type];

    /// <summary>
    /// Full strength for the first quarter, then a straight fall to zero: Hit(1, 0.7f) holds 1
    /// until 0.175 seconds and ends at 0.7.
    /// </summary>
    static Curve Hit(float strength, float seconds) => Curve.Linear((0, strength), (seconds / 4, strength), (seconds, 0));

    static Curve Hum(float strength, float seconds) => Curve.Linear((0, strength), (seconds, strength));
}
