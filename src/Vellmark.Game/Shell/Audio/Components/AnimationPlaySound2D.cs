namespace Vellmark.Shell;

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
