namespace Vellmark.Shell;

/// <summary>Holds the target snapshot while it is enabled.</summary>
public sealed class AudioSnapshotForObject : AudioSnapshotBlender
{
    protected override void OnEnable() => FadeToTarget(BlendTime);

    protected override void OnDisable() => FadeToDefault(BlendTime);
}
