namespace Vellmark.Shell;

/// <summary>Lets an event play one of several interface sounds.</summary>
public sealed class MultiSoundPlayAction(params AudioClip[] clips) : Component
{
    public void PlaySound(int index) => SoundEffectManager.PlaySound(clips[index]);
}
