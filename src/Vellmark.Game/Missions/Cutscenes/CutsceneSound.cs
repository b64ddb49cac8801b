namespace Vellmark.Missions;

/// <summary>Sounds that belong to a scene, so that a restore can cut them off.</summary>
public static class CutsceneSound
{
    public static AudioClip? Load(string name) => SoundUtility.Load(AssetCategory.Sounds, name);

    public static AudioSource AddSound(this Node node, string name) =>
        node.Add(new AudioSource { Clip = Load(name), PlayOnEnable = false });

    public static void PlayAsEffect(this AudioSource source)
    {
        source.Output = SoundEffectManager.FXAudioChannel;
        source.Play();
    }
}
