/*
 * Checks playback timing, looping, mixing and decoding by stepping a private world and, where
 * samples matter, pulling blocks from AudioEngine.Render. The constructor gives the source a
 * steady 0.5 clip two seconds long, so expected levels and times can be worked out by hand. The
 * world has to exist before the source is spawned, which the order of the fields ensures.
 */
using Vellmark.Engine.Audio;

namespace Vellmark.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    const int Rate = 1000;

    readonly World world = new();
    readonly AudioSource source = new Node().Spawn().Add<AudioSource>();

    public AudioTests() => source.Clip = AudioClip.Decode("Steady", WavFile.Write([.. Enumerable.Repeat(0.5f, 2 * Rate)], Rate));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two seconds at pitch 4 last 0.5 seconds. With the time scale at 0 game time stands still, so
    /// the end has to come from real time.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 0.5f)]
    public void ASoundEndsOnRealTimeWithoutADevice(float pitch, float seconds)
    {
        Time.Scale = 0;
        source.Pitch = pitch;
        source.Play();
        world.StepUntil(() => !source.IsPlaying);
        Assert.Equal(seconds, Time.RealNow, tolerance: 0.02f);
    }

    [Fact]
    public void ALoopGoesOnFromItsLoopPoint()
    {
        (source.Loop, source.LoopStart, source.Time) = (true, 1.5f, 1.9f);
        source.Play();
        world.Step(0.3f);
        // 1.9 + 0.3 overshoots the two-second end by 0.2, and that remainder counts on from 1.5.
        Assert.Equal(1.7f, source.Time, tolerance: 0.001f);
    }

    [Fact]
    public void GroupsSnapshotsAndDistanceAllScaleWhatIsHeard()
    {
        var mixer = new AudioMixer();
        source.Output = mixer.AddGroup("Effects", "EffectsVolume");
        source.Play();
        Assert.Equal(0.5f, Listen().X, tolerance: 0.001f);

        mixer["EffectsVolume"] = -20;
        mixer.TransitionTo(new AudioMixerSnapshot(("Master", -20)), 0);
        // The group and the master each take 20 decibels off, a tenth in level: 0.5 × 0.1 × 0.1 =
        // 0.005.
        Assert.Equal(0.005f, Listen().X, tolerance: 0.0001f);

        new Node().Spawn().Add<AudioListener>();
        source.Output = null;
        source.SpatialBlend = 1;
        source.MaxDistance = 10;
        source.Node.Position = new(6, 0, 0);
        var heard = Listen();
        Assert.Equal(0.25f, heard.Y, tolerance: 0.001f);
        // The source lies on the listener's +X side, so the second channel must be the louder one.
        Assert.True(heard.X < heard.Y);

        source.Stop();
        Assert.Equal(Vector2.Zero, Listen());
    }

    [Fact]
    public void AStreamedToneIsUnbrokenAcrossBlocksASeekAndItsLoopPoint()
    {
        source.Clip = AudioClip.Decode("Tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Tone440.ogg")));
        (source.Loop, source.LoopStart, source.Time) = (true, 0.5f, 0.25f);
        var mix = new float[2 * AudioEngine.SampleRate * AudioEngine.Channels];
        AudioEngine.Current.Render([]);
        source.Play();
        world.StepFrames();
        AudioEngine.Current.Render(mix);

        // Whole-number i / 2 gives both samples of a stereo frame the same time. The expected sine
        // never restarts, so the start at 0.25 (110 cycles) and the loop point at 0.5 (220 cycles)
        // must both fall on phase zero.
        var errors = mix.Select((sample, i) => Math.Abs(sample - 0.5 * Math.Sin(Math.Tau * 440 * (i / 2) / AudioEngine.SampleRate)));
        Assert.InRange(errors.Max(), 0, 0.08);
    }

    [Theory]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("OggS and then nothing")]
    public void ADamagedFileIsRefused(string bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("Bad", System.Text.Encoding.ASCII.GetBytes(bytes)));

    /// <summary>
    /// Returns the final left and right samples of the third block, so earlier samples have no say
    /// in the result.
    /// </summary>
    Vector2 Listen()
    {
        var buffer = new float[64];
        for (var i = 0; i < 3; i++)
        {
            world.StepFrames();
            AudioEngine.Current.Render(buffer);
        }
        return new Vector2(buffer[^2], buffer[^1]);
    }
}
