using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Audio;

/// <summary>A sound in one or two channels, held as samples or decoded as it plays.</summary>
public abstract class AudioClip(string name, int sampleRate, int channels, long frames)
{
    public string Name => name;
    public int SampleRate => sampleRate;
    public int Channels => channels;
    public long Frames => frames;

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)frames / sampleRate);

    /// <summary>A clip from interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1) =>
        new SampledClip(name, samples, sampleRate, channels);

    /// <summary>A clip from the bytes of a WAV or an Ogg Vorbis file, whichever they are.</summary>
    /// <exception cref="InvalidDataException">They are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? StreamedClip.Open(name, file) : WavFile.Read(name, file);

    /// <summary>A reader for one voice; only the device's thread uses it.</summary>
    internal abstract IFrameReader OpenReader();

    [AssetDecoder(".wav", ".ogg", Shared = true)]
    static AudioClip FromFile(AssetFile file) => Decode(file.Name, file.Bytes);
}
