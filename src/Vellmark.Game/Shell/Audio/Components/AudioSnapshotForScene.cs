namespace Vellmark.Shell;

/// <summary>Holds the target snapshot for as long as its scene lasts.</summary>
public sealed class AudioSnapshotForScene : AudioSnapshotBlender
{
    protected override void OnStart() => FadeToTarget(BlendTime);

    protected override void OnDestroy() => FadeToDefault(BlendTime);
}
