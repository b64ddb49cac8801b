/*
 * Loads named clips and plays them on a caller's source with random pitch and volume, or random
 * volume alone for one-shots. The list overloads pick one clip and hand it to the single-clip
 * ones, which warn about a null but still go on to play.
 */
namespace Vellmark.Shell;

/// <summary>Plays clips with a little variation on a source that the caller owns.</summary>
public static class SoundUtility
{
    public static float RandomPitch => Rng.Looks.Range(0.9f, 1.1f);
    public static float RandomVolume => Rng.Looks.Range(0.85f, 1.15f);

    /// <summary>The named clip; a missing one is a warning, and plays as nothing.</summary>
    public static AudioClip? Load(AssetCategory category, string name)
    {
        var clip = GameAssetBundleManager.Load<AudioClip>(category, name);
        if (clip is null)
            Log.Warning($"There is no clip '{name}' in {category}.");
        return clip;
    }

    public static void Play(AudioClip? clip, AudioSource source)
    {
        WarnIfMissing(clip);
        (source.Clip, source.Pitch, source.Volume) = (clip, RandomPitch, RandomVolume);
        source.Play();
    }

    /// <summary>
    /// Leaves the source's own clip, pitch and volume as they are; only this shot's volume varies.
    /// </summary>
    public static void PlayOneShot(AudioClip? clip, AudioSource source)
    {
        WarnIfMissing(clip);
        source.PlayOneShot(clip, RandomVolume);
    }

    /// <summary>
    /// A null or empty list does nothing and leaves the source untouched, without a warning.
    /// </summary>
    public static void Play(IReadOnlyList<AudioClip?>? clips, AudioSource source)
    {
        if (clips is { Count: > 0 })
            Play(Rng.Looks.Pick(clips), source);
    }

    public static void PlayOneShot(IReadOnlyList<AudioClip?>? clips, AudioSource source)
    {
        if (clips is { Count: > 0 })
            PlayOneShot(Rng.Looks.Pick(clips), source);
    }

    static void WarnIfMissing(AudioClip? clip)
    {
        if (clip is null)
            Log.Warning("The clip to play was null");
    }
}
