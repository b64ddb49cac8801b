namespace Vellmark.Shell;

/// <summary>Plays one named piece of music with fades, and lends the music group to those who play their own.</summary>
public sealed class MusicManager : SceneSingleton<MusicManager>
{
    const float ChangeSeconds = 1;
    const float StopSeconds = 2;

    public AudioSource MusicSource { get; private set; } = null!;
    public AudioMixerGroup? MusicChannel => MusicSource.Output;
    public bool IsPlaying => MusicSource.IsPlaying;

    /// <summary>How far the piece has played, from 0 to 1.</summary>
    public float Position => MusicSource.Clip is { Length: > 0 } clip ? MusicSource.Time / clip.Length : 0;

    public void Play(string musicId) => Restart(Change(musicId));

    public void PauseMusic(float fadeDuration) => Restart(Wait.For(Fade(0, fadeDuration)).Then(MusicSource.Pause));

    public void ResumeMusic(float fadeDuration)
    {
        MusicSource.UnPause();
        MusicSource.Volume = 0;
        Restart(Fade(1, fadeDuration));
    }

    /// <summary>Stops at once for a duration of 0, otherwise after a fade of two seconds.</summary>
    public void StopMusic(float fadeDuration) => Restart(Wait.For(Fade(0, fadeDuration > 0 ? StopSeconds : 0)).Then(MusicSource.Stop));

    protected override void OnCreate()
    {
        base.OnCreate();
        MusicSource = Node.Add(new AudioSource { Loop = true, Output = AudioManager.InstanceOrNull?.MusicGroup });
    }

    void Restart(IEnumerable<Wait> task)
    {
        StopAllTasks();
        StartTask(task);
    }

    IEnumerable<Wait> Fade(float volume, float seconds)
    {
        if (seconds > 0)
            yield return Wait.For(MusicSource.FadeTo(volume, 1 / seconds));
        MusicSource.Volume = volume;
    }

    IEnumerable<Wait> Change(string musicId)
    {
        yield return Wait.For(Fade(0, IsPlaying ? ChangeSeconds : 0));
        MusicSource.Stop();
        MusicSource.Clip = SoundUtility.Load(AssetCategory.Music, musicId);
        yield return Wait.NextFrame;
        MusicSource.Play();
        yield return Wait.For(Fade(1, ChangeSeconds));
    }
}
