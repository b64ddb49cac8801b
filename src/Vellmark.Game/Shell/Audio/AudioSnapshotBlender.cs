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

/// <summary>Holds the target snapshot while it is enabled.</summary>
public sealed class AudioSnapshotForObject : AudioSnapshotBlender
{
    protected override void OnEnable() => FadeToTarget(BlendTime);

    protected override void OnDisable() => FadeToDefault(BlendTime);
}

/// <summary>Holds the target snapshot for as long as its scene lasts.</summary>
public sealed class AudioSnapshotForScene : AudioSnapshotBlender
{
    protected override void OnStart() => FadeToTarget(BlendTime);

    protected override void OnDestroy() => FadeToDefault(BlendTime);
}
