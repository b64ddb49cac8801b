namespace Vellmark.Shell;

/// <summary>Lets an animation event play a sound by name where its node stands.</summary>
public sealed class AnimationSoundPlayer : Component
{
    public void PlaySound(string soundName) => SoundEffectManager.PlaySound3D(soundName, Node.Position);
}
