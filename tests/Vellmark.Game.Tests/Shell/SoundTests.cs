/*
 * Checks sound effects, which borrow their sources from a pool, the mixer volumes, and music
 * tracks that loop and fade. Tests start a sound, step the world and read the source directly; a
 * source whose Clip is null has gone back to the pool.
 */
namespace Vellmark.Tests.Shell;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// 100 samples at 100 per second, hence one second of silence.
    /// </summary>
    static readonly AudioClip OneSecond = AudioClip.FromSamples("Silence", new float[100], 100);

    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFadedLoopGoesBackToThePoolClean()
    {
        var alarm = SoundEffectManager.PlaySound3D(OneSecond, Vector3.One)!;
        alarm.Loop = true;
        world.StepSeconds(2);
        SoundEffectManager.FadeOut(alarm);
        world.StepUntil(() => alarm.Clip is null, maxSeconds: 1.1f);

        var click = SoundEffectManager.PlaySound(OneSecond)!;
        // The pool hands out the same source again, so the loop, the 3D blend and the faded volume
        // must have been reset.
        Assert.Same(alarm, click);
        Assert.Equal((false, 0, 1), (click.Loop, click.SpatialBlend, click.Volume));
    }

    [Fact]
    public void ABlackScreenSilencesEffectsButNotMusic()
    {
        AudioManager.ApplySettings(sfx: 1, music: 0.5f, cutscenes: 1);
        ScreenFade.FadeOut();
        world.StepSeconds(1);

        var mixer = AudioManager.Instance.GameAudioMixer;
        Assert.Equal(-144, mixer[AudioManager.FxVolume]);
        // The mixer value is 20 * ln(0.5) = -13.86. It uses the natural logarithm; base ten would
        // give -6.02.
        Assert.Equal(-13.86f, mixer[AudioManager.MusicVolume], tolerance: 0.01f);
    }

    [Fact]
    public void TheFrameAfterAFocusChangeReturnsNoSourceToThePool()
    {
        var click = SoundEffectManager.PlaySound(OneSecond)!;
        click.Stop();
        Host.Current.HasFocus = false;
        world.StepFrames();
        // The source is stopped but keeps its clip for this one frame, so a focus change does not
        // make paused sounds look finished.
        Assert.Same(OneSecond, click.Clip);

        world.StepFrames();
        Assert.Null(click.Clip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APieceOfTheMusicListGoesOnFromItsLoopPointAndSaysSo(bool ofTheList)
    {
        var node = new Node().Spawn();
        var track = ofTheList ? node.Add<MusicTrack>().Initialize(1, 0.5f) : node.Add<MusicTrack>().Initialize("Preparation", 0.5f);
        track.Play();
        world.StepSeconds(1);
        var source = track.Source!;
        // Half a second before the end, so the next second carries the track past it and about
        // half a second into the repeat.
        source.Time = source.Clip!.Length - 0.5f;
        world.StepSeconds(1);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0, 1);
        Assert.Equal(ofTheList, world.Log.Entries.Any(entry => entry.Message == "jumping to loop position: 0"));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0)]
    public void MusicStoppedBeforeItHasLoadedNeverFadesIn(bool stopped, float volume)
    {
        var track = new Node().Spawn().Add<MusicTrack>().Initialize("Any", 0.5f);
        track.Play();
        if (stopped)
            track.Stop();
        // Leaves time for the clip to load and the fade to finish, so a stop forgotten during
        // loading would be heard as volume 0.5.
        world.StepSeconds(4);
        Assert.Equal(volume, track.Source!.Volume);
    }
}
