namespace Vellmark.Content;

/// <summary>A sound effect as authored in content/sounds.</summary>
sealed record SoundRecipe
{
    const float RoomShare = 0.5f;
    const int LoudnessStretch = Signal.Rate / 20;

    public SoundLayer[] Layers { get; init; } = [];

    /// <summary>Of its loudest twentieth of a second, in decibels.</summary>
    public float Level { get; init; } = -20;

    /// <summary>The seconds for which it echoes.</summary>
    public float Room { get; init; }

    /// <summary>For a sound that loops, the length of a round. What sounds beyond that is laid over the beginning.</summary>
    public float? Loop { get; init; }

    /// <summary>Endings of the name, each for a sound of its own.</summary>
    public string[] Takes { get; init; } = [""];

    public byte[] Render(string name)
    {
        var (dry, dice) = (new List<float>(), Signal.DiceFor(name));
        foreach (var layer in Layers)
            layer.MixInto(dry, dice);
        float[] sound = Room > 0
            ? [.. Signal.Reverberation([.. dry], Room).Select((wet, i) => wet * RoomShare + (i < dry.Count ? dry[i] : 0))]
            : [.. dry];
        if (Loop is { } seconds)
            sound = Signal.Wrap(sound, (int)(seconds * Signal.Rate));
        return WavFile.Write(Signal.AtLevel(sound, Level, LoudnessStretch), Signal.Rate);
    }
}
