namespace Vellmark.Ui;

public static class UiSounds
{
    /// <summary>Plays an interface sound with a little variation; nothing for null.</summary>
    public static void Play(string? name)
    {
        if (name is not null && SoundEffectManager.InstanceOrNull is not null)
            SoundEffectManager.PlaySound(name, isUI: true, randomizeVolume: true);
    }
}
