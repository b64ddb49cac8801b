namespace Vellmark.Shell;

/// <summary>Vibrates as a sound passes each of the given seconds.</summary>
public sealed class SoundVibration(AudioSource sound, VibrationTypes vibration, params float[] timestamps)
{
    int next;

    public void Update()
    {
        if (next >= timestamps.Length || sound.Time <= timestamps[next])
            return;
        next++;
        VibrationManager.PlayVibration(vibration);
    }
}
