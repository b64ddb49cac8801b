namespace Vellmark.Shell;

/// <summary>Plays short sounds by name, flat or placed, from pooled sources. Without a manager every call does nothing.</summary>
/// <remarks>A returned source may be changed while its sound plays; afterwards it belongs to the next sound.</remarks>
public sealed class SoundEffectManager : SceneSingleton<SoundEffectManager>
{
    readonly List<AudioSource> playingSources = [];
    readonly List<AudioSource> fadingSources = [];
    readonly Stack<AudioSource> poolSources = new();
    bool focusJustChanged;
    Host host = null!;

    public static AudioMixerGroup? FXAudioChannel => InstanceOrNull is null ? null : AudioManager.InstanceOrNull?.FxGroup;

    /// <summary>The pause menu is heard over the game that it turns down.</summary>
    public static AudioMixerGroup? UIAudioChannel =>
        PauseMenu.IsVisible ? AudioManager.InstanceOrNull?.PauseMenuGroup : AudioManager.InstanceOrNull?.UiGroup;

    public static AudioSource? PlaySound(string soundName, bool isUI = true, bool randomizeVolume = false) =>
        PlaySound(Load(soundName), isUI, randomizeVolume);

    public static AudioSource? PlaySound(AudioClip? clip, bool isUI = true, bool randomizeVolume = false) =>
        InstanceOrNull?.Play(clip, isUI ? UIAudioChannel : FXAudioChannel, randomizeVolume);

    public static AudioSource? PlaySound3D(string soundName, Vector3 position, float maxDistance = 10, bool randomizeVolume = true) =>
        PlaySound3D(Load(soundName), position, maxDistance, randomizeVolume);

    public static AudioSource? PlaySound3D(AudioClip? clip, Vector3 position, float maxDistance = 10, bool randomizeVolume = true)
    {
        if (InstanceOrNull?.Play(clip, FXAudioChannel, randomizeVolume) is not { } source)
            return null;
        source.Node.Position = position;
        source.MaxDistance = maxDistance;
        source.SpatialBlend = 1;
        return source;
    }

    /// <summary>Lowers the volume by 1 per second of game time, then stops the source.</summary>
    public static void FadeOut(AudioSource? source)
    {
        if (source is { IsPlaying: true, Volume: > 0 })
            InstanceOrNull?.fadingSources.Add(source);
    }

    /// <summary>A new flat source that the caller keeps.</summary>
    public static AudioSource? GetAudioSource(bool isUI) =>
        InstanceOrNull?.Node.Add(new AudioSource { Output = isUI ? UIAudioChannel : FXAudioChannel });

    protected override void OnCreate()
    {
        base.OnCreate();
        (host = Host.Current).FocusChanged += NoteFocusChange;
    }

    protected override void OnDestroy() => host.FocusChanged -= NoteFocusChange;

    protected override void OnUpdate()
    {
        // Sources may report that they stopped while the focus changes hands; look again a frame later.
        if (focusJustChanged)
        {
            focusJustChanged = false;
            return;
        }
        for (var i = fadingSources.Count - 1; i >= 0; i--)
        {
            var source = fadingSources[i];
            if (source.IsPlaying && (source.Volume -= Time.Delta) > 0)
                continue;
            source.Stop();
            source.Loop = false;
            fadingSources.RemoveAt(i);
        }
        for (var i = playingSources.Count - 1; i >= 0; i--)
        {
            if (playingSources[i].IsPlaying)
                continue;
            var source = playingSources.PopItemAt(i);
            (source.Clip, source.Loop, source.SpatialBlend) = (null, false, 0);
            poolSources.Push(source);
        }
    }

    void NoteFocusChange(bool _) => focusJustChanged = true;

    static AudioClip? Load(string soundName) => InstanceOrNull is null ? null : SoundUtility.Load(AssetCategory.Sounds, soundName);

    AudioSource Play(AudioClip? clip, AudioMixerGroup? output, bool randomize)
    {
        var source = poolSources.TryPop(out var idle) ? idle : Node.AddChild("Sound Source").Add<AudioSource>();
        (source.Clip, source.Output) = (clip, output);
        (source.Pitch, source.Volume) = randomize ? (SoundUtility.RandomPitch, SoundUtility.RandomVolume) : (1, 1);
        source.Play();
        playingSources.Add(source);
        return source;
    }
}
