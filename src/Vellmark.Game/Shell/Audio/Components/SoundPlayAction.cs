namespace Vellmark.Shell;

/// <summary>Lets an animation or interface event start the source on its own node.</summary>
public sealed class SoundPlayAction : Component
{
    public void PlaySound() => Node.Require<AudioSource>().Play();
}
