namespace Vellmark.Engine.Audio;

/// <summary>A volume control that sources play through, itself playing through its parent.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent) => (Name, Parent) = (name, parent);

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>In decibels; what an exposed parameter sets.</summary>
    public float Volume { get; set; }

    /// <summary>The factor on everything that plays through this group.</summary>
    public float Gain => AudioMixer.ToGain(Volume) * SnapshotGain * (Parent?.Gain ?? 1);

    internal float SnapshotGain { get; set; } = 1;
}
