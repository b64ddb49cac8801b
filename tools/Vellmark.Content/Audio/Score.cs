using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>
/// A piece of music in four-four time, as authored in content/music: a chord to each bar, and tracks that play over them.
/// </summary>
sealed partial record Score
{
    const int BeatsPerBar = 4;
    const float HallSeconds = 2.6f;
    const int EarSpread = 23;

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10], ["M7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7], ["dim"] = [0, 3, 6], ["m6"] = [0, 3, 7, 9],
    };

    public float Tempo { get; init; } = 90;
    public string Chords { get; init; } = "";
    public Track[] Tracks { get; init; } = [];
    public bool Loops { get; init; } = true;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float Swing { get; init; }

    /// <summary>Of its loudest second, in decibels.</summary>
    public float Level { get; init; } = -17;

    float BarSeconds => BeatsPerBar * 60 / Tempo;

    /// <summary>Interleaved stereo samples.</summary>
    public float[] Render(IReadOnlyDictionary<string, SoundLayer[]> instruments)
    {
        const float LongestRing = 4;
        var chords = Array.ConvertAll(Words(Chords), ParseChord);
        var length = (int)(chords.Length * BarSeconds * Signal.Rate);
        var (left, right, hall) = (Silence(), Silence(), Silence());
        var dice = Signal.DiceFor(Chords);
        foreach (var track in Tracks)
        {
            var played = new Dictionary<(int, float), List<float>>();
            foreach (var (time, key, seconds, force) in Notes(track, chords))
            {
                if (!played.TryGetValue((key, seconds), out var note))
                    played[(key, seconds)] = note = Play(instruments[track.Play], key, seconds, dice);
                var start = (int)(time * Signal.Rate);
                var gain = track.Gain * force * (1 - dice.NextSingle() / 6);
                for (var i = 0; i < note.Count && start + i < hall.Length; i++)
                {
                    left[start + i] += note[i] * gain * (1 - track.Pan);
                    right[start + i] += note[i] * gain * (1 + track.Pan);
                    hall[start + i] += note[i] * gain * track.Hall;
                }
            }
        }
        var interleaved = Ear(left, 0).Zip(Ear(right, EarSpread)).SelectMany(pair => (float[])[pair.First, pair.Second]);
        return Signal.AtLevel([.. interleaved], Level, 2 * Signal.Rate);

        float[] Silence() => new float[length + (int)(LongestRing * Signal.Rate)];

        float[] Ear(float[] dry, int spread)
        {
            float[] mixed = [.. Signal.Reverberation(hall, HallSeconds, spread).Select((wet, i) => wet + (i < dry.Length ? dry[i] : 0))];
            return Loops ? Signal.Wrap(mixed, length) : mixed;
        }
    }

    static List<float> Play(SoundLayer[] instrument, int key, float seconds, Random dice)
    {
        const int KeyOfConcertA = 69;
        var note = new List<float>();
        foreach (var layer in instrument)
            layer.MixInto(note, dice, 440 * MathF.Pow(2, (key - KeyOfConcertA) / 12f), seconds);
        return note;
    }

    static string[] Words(string text) => text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    static (int Pitch, string Ending) ParsePitch(string word) => PitchName().Match(word) is { Success: true, Groups: var parts }
        ? ("C D EF G A B".IndexOf(word[0]) + parts[1].Value switch { "#" => 1, "b" => -1, _ => 0 }, parts[2].Value)
        : throw new FormatException($"'{word}' is neither a note nor a chord.");

    static int[] ParseChord(string word) => ParsePitch(word) is var (root, quality) && Qualities.TryGetValue(quality, out var intervals)
        ? Array.ConvertAll(intervals, interval => root + interval)
        : throw new FormatException($"'{word}' is no known chord.");

    /// <summary>
    /// The keys that a word of a pattern presses. Chords are folded to stay near the track's octave, so that they move by small steps.
    /// </summary>
    static IEnumerable<int> Keys(string word, int[] chord, int octave)
    {
        const int Lowest = -4;
        var floor = 12 * (octave + 1) + Lowest;
        return word switch
        {
            "." or "-" => [],
            "x" or "o" => [floor],
            "c" => chord.Select(pitch => floor + (pitch - Lowest) % 12),
            _ when int.TryParse(word, out var tone) =>
                [floor + (chord[0] - Lowest) % 12 + chord[(tone - 1) % 3] - chord[0] + (tone - 1) / 3 * 12],
            _ => ParsePitch(word) is var (pitch, rest) ? [12 * (int.Parse(rest) + 1) + pitch] : [],
        };
    }

    [GeneratedRegex("^[A-G]([#b]?)(.*)$")]
    private static partial Regex PitchName();

    IEnumerable<(float Time, int Key, float Seconds, float Force)> Notes(Track track, int[][] chords)
    {
        var (words, stepSeconds) = (Words(track.Notes), BarSeconds / track.Steps);
        return
            from span in track.Bars.Length == 0 ? [[1, chords.Length]] : track.Bars.Chunk(2)
            from step in Enumerable.Range(0, (span[1] - span[0] + 1) * track.Steps)
            let bar = span[0] - 1 + step / track.Steps
            let word = words[step % words.Length]
            let held = 1 + words.Skip(step % words.Length + 1).TakeWhile(next => next == "-").Count()
            from key in Keys(word, chords[bar], track.Octave)
            let swung = step % track.Steps + step % 2 * (track.Steps == 8 ? Swing : 0)
            select (bar * BarSeconds + swung * stepSeconds, key, held * stepSeconds,
                word == "o" ? 0.4f : 1);
    }

    public sealed record Track
    {
        /// <summary>The instrument.</summary>
        public string Play { get; init; } = "";

        /// <summary>
        /// A word to each step, repeated as needed: a note such as F#4; 1, 2, 3, 4... for the chord's tones upwards; c for the whole chord;
        /// x and o for a hard and a soft stroke; - to hold and . to rest.
        /// </summary>
        public string Notes { get; init; } = "";

        public int Steps { get; init; } = 8;
        public int Octave { get; init; } = 4;

        /// <summary>Pairs of a first and a last bar; all bars if left out.</summary>
        public int[] Bars { get; init; } = [];

        public float Gain { get; init; } = 1;
        public float Pan { get; init; }
        public float Hall { get; init; } = 0.5f;
    }
}
