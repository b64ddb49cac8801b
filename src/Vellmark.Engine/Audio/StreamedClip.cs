using NVorbis;

namespace Vellmark.Engine.Audio;

/// <summary>An Ogg Vorbis file that stays compressed in memory and is decoded a block at a time.</summary>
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

    sealed class Reader(byte[] file, int channels, long frames) : IFrameReader
    {
        const int BlockFrames = 4096;

        readonly VorbisReader vorbis = new(new MemoryStream(file));
        readonly float[] block = new float[BlockFrames * channels];
        long start;
        long end;
        Vector2 beforeStart;

        public Vector2 Read(long frame)
        {
            if (frame >= frames)
                return default;
            // Interpolation looks one frame back across a block's edge, which must not cost a seek.
            if (frame == start - 1)
                return beforeStart;
            if (frame < start || frame >= end)
                Decode(frame);
            var at = (frame - start) * channels;
            return new Vector2(block[at], block[at + channels - 1]);
        }

        void Decode(long frame)
        {
            var followsOn = frame >= end && frame < end + BlockFrames;
            beforeStart = followsOn && end > start ? Read(end - 1) : default;
            start = followsOn ? end : frame;
            end = start + BlockFrames;
            var read = 0;
            try
            {
                if (!followsOn)
                    vorbis.SeekTo(frame);
                read = vorbis.ReadSamples(block, 0, block.Length);
            }
            catch (Exception error) when (error is InvalidDataException or InvalidOperationException or ArgumentException)
            {
                // A damaged stretch plays as silence; there is nobody to tell on the device's thread.
            }
            block.AsSpan(read).Clear();
        }
    }
}
