/*
 * Reads interleaved samples held in memory, with no state per voice.
 */
namespace Vellmark.Engine.Audio;

sealed class SampledClip(string name, float[] samples, int sampleRate, int channels)
    : AudioClip(name, sampleRate, channels, samples.Length / channels), IFrameReader
{
    /// <summary>
    /// With one channel, both sides read the same sample.
    /// </summary>
    public Vector2 Read(long frame) =>
        frame < Frames ? new Vector2(samples[frame * Channels], samples[frame * Channels + Channels - 1]) : default;

    internal override IFrameReader OpenReader() => this;
}
