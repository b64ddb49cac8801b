namespace Vellmark.Shell;

/// <summary>Lets an animation or interface event start the source on its own node.</summary>
public sealed class SoundPlayAction : Component
{
    public void PlaySound() => Node.Require<AudioSource>().Play();
}

/// <summary>Lets an event play one of several interface sounds.</summary>
public sealed class MultiSoundPlayAction(params AudioClip[] clips) : Component
{
    public void PlaySound(int index) => SoundEffectManager.PlaySound(clips[index]);
}

/// <summary>Lets an animation event play an interface sound by name.</summary>
public sealed class AnimationPlaySound2D : Component
{
    (AudioSource? Source, AudioClip? Clip) last;

    public bool FadeOutIfDisabled { get; init; }

    public void PlaySound(string soundName)
    {
        var source = SoundEffectManager.PlaySound(soundName, isUI: true, randomizeVolume: true);
        last = (source, source?.Clip);
    }

    protected override void OnDisable()
    {
        // The source may have gone on to another sound by now.
        if (FadeOutIfDisabled && last.Source?.Clip == last.Clip)
            SoundEffectManager.FadeOut(last.Source);
        last = default;
    }
}

/// <summary>Lets an animation event play a sound by name where its node stands.</summary>
public sealed class AnimationSoundPlayer : Component
{
    public void PlaySound(string soundName) => SoundEffectManager.PlaySound3D(soundName, Node.Position);
}
