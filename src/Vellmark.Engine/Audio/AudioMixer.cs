namespace Vellmark.Engine.Audio;

/// <summary>A tree of groups, with volumes exposed by name and snapshots to blend between.</summary>
public sealed class AudioMixer
{
    const float SilentDecibels = -80;

    readonly List<AudioMixerGroup> groups = [];
    readonly Dictionary<string, AudioMixerGroup> exposed = [];
    TaskHandle? blend;

    /// <param name="output">The group of another mixer that this one plays through, if any.</param>
    public AudioMixer(AudioMixerGroup? output = null) => groups.Add(Master = new AudioMixerGroup(nameof(Master), output));

    public AudioMixerGroup Master { get; }

    /// <summary>An exposed volume, in decibels.</summary>
    public float this[string parameter]
    {
        get => exposed[parameter].Volume;
        set => exposed[parameter].Volume = value;
    }

    public static float ToGain(float decibels) => decibels <= SilentDecibels ? 0 : MathF.Pow(10, decibels / 20);

    public AudioMixerGroup AddGroup(string name, string? exposedVolume = null, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(name, parent ?? Master);
        groups.Add(group);
        if (exposedVolume is not null)
            exposed.Add(exposedVolume, group);
        return group;
    }

    /// <summary>Blends from wherever the mixer stands to a snapshot, in real time.</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        blend?.Stop();
        blend = World.Current.Tasks.Start(Blend(snapshot, seconds));
    }

    IEnumerable<Wait> Blend(AudioMixerSnapshot snapshot, float seconds)
    {
        var paths = groups.ConvertAll(group =>
            (group, from: group.SnapshotGain, to: ToGain(snapshot.Volumes.FirstOrDefault(entry => entry.Group == group.Name).Volume)));
        for (var elapsed = 0f; ; elapsed += Time.RealDelta)
        {
            foreach (var (group, from, to) in paths)
                group.SnapshotGain = Mathf.Lerp(from, to, seconds > 0 ? elapsed / seconds : 1);
            if (elapsed >= seconds)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
