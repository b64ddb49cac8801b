namespace Vellmark.Shell;

public static class AudioFades
{
    /// <summary>Moves the source's volume to a target at a rate per second of game time.</summary>
    public static IEnumerable<Wait> FadeTo(this AudioSource source, float target, float perSecond)
    {
        while ((source.Volume = Mathf.MoveTowards(source.Volume, target, perSecond * Time.Delta)) != target)
            yield return Wait.NextFrame;
    }
}
