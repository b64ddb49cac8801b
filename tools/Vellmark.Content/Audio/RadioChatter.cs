/*
 * Synthesises one radio call as a WAV, sample by sample. For each syllable Render draws a length,
 * vowel, consonant and pitch, then sends a buzzing wave through two resonators set to the vowel
 * and a third for the hiss. The sum is distorted and narrowed by a last resonator. Filters, phase,
 * mouth and pitch carry over between syllables, so the voice glides instead of restarting.
 */
namespace Vellmark.Content;

/// <summary>A kind of call over the radio: wordless syllables, sung through the vowels of a mouth and a small loudspeaker.</summary>
/// <param name="Urgency">0 is a murmur, 1 a shout.</param>
sealed record RadioChatter(string[] Names, string[] Voices, int Takes, int Syllables, float Urgency)
{
    const int Rate = 8000;
    const float Level = -21;
    const float LeadSeconds = 0.08f;

    static readonly Vector2[] Vowels =
        [new(730, 1090), new(530, 1840), new(300, 2200), new(570, 840), new(330, 900), new(660, 1700), new(500, 1400)];

    /// <param name="pitch">The speaker's, in hertz.</param>
    public byte[] Render(string name, float pitch)
    {
        // Every random choice comes from these dice in a fixed order, so adding or moving a draw
        // changes all that follow it.
        var dice = Signal.DiceFor(name);
        var lower = new Resonator(Rate);
        var upper = new Resonator(Rate);
        var hiss = new Resonator(Rate);
        var speaker = new Resonator(Rate);
        var sound = new List<float>(new float[(int)(LeadSeconds * Rate)]);
        var mouth = Vowels[^1];
        var hz = pitch;
        var phase = 0f;
        // Varies the count by one either way but keeps at least two: 3 gives 2 to 4.
        var count = Math.Max(2, Syllables + dice.Next(-1, 2));
        // Higher voices get higher vowels, as from a shorter throat: 120 Hz gives 1, 240 Hz about
        // 1.19.
        var throat = MathF.Pow(pitch / 120, 0.25f);
        for (var syllable = 0; syllable < count; syllable++)
        {
            var (isLast, isStressed) = (syllable == count - 1, syllable == 0 || dice.Next(3) == 0);
            var unhurried = 0.11f + dice.NextSingle() * 0.05f + (isLast ? 0.1f : 0) + (isStressed ? 0.04f : 0);
            var length = (int)(Rate * unhurried * (1.1f - Urgency / 4));
            var vowel = Vowels[dice.Next(Vowels.Length)] * throat;
            // None, an eighth or a quarter of the syllable, so the vowel always has samples left.
            var consonant = dice.Next(3) * length / 8;
            var note = pitch * (1 + Urgency * 0.4f) * (isStressed ? 1.18f : 1) * (1.05f - 0.15f * syllable / count);
            for (var i = 0; i < length; i++)
            {
                var progress = i / (float)length;
                // Covers 0.6% of the remaining way per sample, so a vowel is approached over some
                // 20 ms and not jumped to.
                mouth = Vector2.Lerp(mouth, vowel, 0.006f);
                hz = Mathf.Lerp(hz, note * (1 - progress * (isLast ? 0.3f : 0.06f)), 0.004f);
                phase = (phase + hz * (1 + 0.06f * (dice.NextSingle() - 0.5f)) / Rate) % 1;
                var noise = dice.NextSingle() * 2 - 1;
                // Stays 0 through the consonant, which silences the breath below until the vowel
                // starts.
                var open = Mathf.Clamp01((i - consonant) / (float)(length - consonant));
                var breath = (1 - 2 * phase + noise / 4) * MathF.Sqrt(MathF.Abs(MathF.Sin(MathF.PI * open))) * (isStressed ? 1 : 0.7f);
                var voice = lower.Run(breath, mouth.X, 6).Band + upper.Run(breath, mouth.Y, 9).Band * 1.4f
                    + hiss.Run(i < consonant ? noise : 0, 2600, 2).Band * 0.12f;
                sound.Add(speaker.Run(MathF.Tanh(voice * (3 + 4 * Urgency)), 1200, 0.6f).Band);
            }
            // About one syllable in four is followed by a pause of 571 samples, some 71 ms.
            sound.AddRange(new float[dice.Next(4) == 0 ? Rate / 14 : 0]);
        }
        return WavFile.Write(Signal.AtLevel([.. sound], Level, Rate / 20), Rate);
    }
}
