using NVorbis;

namespace Vellmark.Engine.Audio;

/// <summary>An Ogg Vorbis file that is decoded a block at a time as it plays.</summary>
sealed class StreamedClip(string name, byte[] file, int sampleRate, int channels, long frames)
    : AudioClip(name, sampleRate, channels, frames)
{
    public static StreamedClip Open(string name, byte[] file)
    {
        try
        {
            using var vorbis = new VorbisReader(new MemoryStream(file));
            return new StreamedClip(name, file, vorbis.SampleRate, vorbis.Channels, vorbis.TotalSamples);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException($"'{name}' is not an Ogg Vorbis file.", error);
        }
    }

    internal override IFrameReader OpenReader() => new Reader(file, Channels, Frames);

    // The decoder's own seeking is not exact, which would be heard at every loop point. So a voice decodes straight through,
    // as far as it has played, and keeps what it has decoded.
    sealed class Reader(byte[] file, int channels, long frames) : IFrameReader
    {
        const int BlockFrames = 4096;

        readonly VorbisReader vorbis = new(new MemoryStream(file));
        readonly float[] scratch = new float[BlockFrames * channels];
        readonly List<Half[]> blocks = [];

        public Vector2 Read(long frame)
        {
            if (frame >= frames)
                return default;
            var (index, offset) = Math.DivRem((int)frame, BlockFrames);
            while (blocks.Count <= index)
                blocks.Add(DecodeNext());
            return new Vector2((float)blocks[index][offset * channels], (float)blocks[index][offset * channels + channels - 1]);
        }

        Half[] DecodeNext()
        {
            Array.Clear(scratch);
            try
            {
                vorbis.ReadSamples(scratch, 0, scratch.Length);
            }
            catch (Exception error) when (error is InvalidDataException or InvalidOperationException or ArgumentException)
            {
                // A damaged stretch plays as silence; there is nobody to tell on the device's thread.
            }
            return Array.ConvertAll(scratch, sample => (Half)sample);
        }
    }
}
