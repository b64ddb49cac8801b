using System.Runtime.InteropServices;

namespace Vellmark.Engine.Audio;

/// <summary>
/// A world's sound. The game's positions advance with the frames; a device, if there is one, only calls <see cref="Render"/>.
/// </summary>
public sealed class AudioEngine
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the mix is bent towards 1 instead of clipping.</summary>
    const float Knee = 0.8f;

    static readonly WorldLocal<AudioEngine> local = new(() => new AudioEngine());

    readonly List<Voice> voices = [];
    readonly HashSet<Playback> handedOver = [];
    readonly List<Playback> playbacks = [];
    readonly Lock gate = new();
    bool hasDevice;

    AudioEngine() => World.Current.Subscribe(FramePhase.Layout, Step);

    public static AudioEngine Current => local.Value;

    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>From any thread: fills the buffer with the next interleaved left and right samples.</summary>
    public void Render(Span<float> buffer)
    {
        buffer.Clear();
        var mix = MemoryMarshal.Cast<float, Vector2>(buffer);
        lock (gate)
        {
            hasDevice = true;
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                if (!playbacks[i].MixInto(mix, SampleRate))
                    playbacks.RemoveAt(i);
            }
        }
        foreach (ref var sample in buffer)
        {
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal Voice Start(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    void Step()
    {
        var listener = Listeners.Count > 0 ? Listeners[^1] : null;
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.Advance(Time.RealDelta);
                voice.Publish(listener);
                if (hasDevice && handedOver.Add(voice.Playback))
                    playbacks.Add(voice.Playback);
                if (voice.IsOver)
                    handedOver.Remove(voice.Playback);
            }
        }
        voices.RemoveAll(static voice => voice.IsOver);
    }
}
