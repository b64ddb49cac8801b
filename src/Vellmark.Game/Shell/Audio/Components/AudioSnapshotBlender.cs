/*
 * Moves a mixer to a target snapshot or back to a default one; subclasses choose the moments and
 * pass BlendTime, which the two fade methods do not read themselves.
 */
namespace Vellmark.Shell;

/// <summary>Blends a mixer between two snapshots.</summary>
public class AudioSnapshotBlender : Component
{
    public required AudioMixer Mixer { get; init; }
    public required AudioMixerSnapshot TargetSnapshot { get; init; }
    public AudioMixerSnapshot DefaultSnapshot { get; init; } = new();
    public float BlendTime { get; init; } = 1;

    public void FadeToTarget(float duration) => Mixer.TransitionTo(TargetSnapshot, duration);

    public void FadeToDefault(float duration) => Mixer.TransitionTo(DefaultSnapshot, duration);
}
