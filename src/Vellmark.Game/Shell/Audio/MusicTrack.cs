namespace Vellmark.Shell;

/// <summary>One looping piece of music that fades in when played and out when stopped.</summary>
public sealed class MusicTrack : Component
{
    const float FadeDuration = 3;

    float volume;
    TaskHandle? fade;

    /// <summary>Where a piece of the music list goes on after its end; null for a piece named directly.</summary>
    float? loopPosition;

    float lastPosition;

    /// <summary>Null until the clip has loaded.</summary>
    public AudioSource? Source { get; private set; }

    /// <summary>Loads an entry of the game's music list, which loops from that entry's loop point.</summary>
    public MusicTrack Initialize(int trackIndex, float volume)
    {
        var loopData = GameParametersDatabase.Instance.MusicTracks[trackIndex];
        return Initialize(loopData.AssetName, volume, loopData.LoopPosition);
    }

    /// <summary>Loads a clip by name, which loops from its start.</summary>
    public MusicTrack Initialize(string trackName, float volume) => Initialize(trackName, volume, null);

    /// <summary>
    /// Reads an entry of the game's music list ahead of its playing. A clip is read once for every track that plays it, so the
    /// track that later plays the entry finds it ready.
    /// </summary>
    public static void Preload(int trackIndex) =>
        SoundUtility.Load(AssetCategory.Music, GameParametersDatabase.Instance.MusicTracks[trackIndex].AssetName);

    MusicTrack Initialize(string trackName, float volume, float? loopPosition)
    {
        (this.volume, this.loopPosition) = (Mathf.Clamp01(volume), loopPosition);
        StartTask(Load(trackName, loopPosition ?? 0));
        return this;
    }

    public void Play() => Restart(FadeIn());

    public void Stop() => Restart(Source is { IsPlaying: true } ? Wait.For(Source.FadeTo(0, volume / FadeDuration)).Then(Source.Stop) : []);

    // The source loops by itself, without a seam; a piece of the list says when it has gone back to its loop point.
    protected override void OnUpdate()
    {
        if (Source is not { IsPlaying: true, Clip: { } clip } || loopPosition is not { } loop)
            return;
        var position = Source.Time;
        if (position < lastPosition && lastPosition > clip.Length - 1)
            Log.Info($"jumping to loop position: {loop}");
        lastPosition = position;
    }

    void Restart(IEnumerable<Wait> task)
    {
        fade?.Stop();
        fade = StartTask(task);
    }

    IEnumerable<Wait> Load(string trackName, float loopPosition)
    {
        yield return Wait.NextFrame;
        yield return Wait.While(() => GameAssetBundleManager.DoingAsyncLoad);
        Source = Node.Add(new AudioSource
        {
            Clip = SoundUtility.Load(AssetCategory.Music, trackName),
            Output = MusicManager.InstanceOrNull?.MusicChannel,
            Volume = 0,
            Loop = true,
            LoopStart = loopPosition,
        });
    }

    IEnumerable<Wait> FadeIn()
    {
        yield return Wait.Until(() => Source is not null);
        if (!Source!.IsPlaying)
        {
            Source.Volume = 0;
            Source.Play();
        }
        yield return Wait.For(Source.FadeTo(volume, volume / FadeDuration));
    }
}
