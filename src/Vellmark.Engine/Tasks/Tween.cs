namespace Vellmark.Engine.Tasks;

public static class Tween
{
    /// <summary>Reports its progress once a frame for some scaled seconds, from 0 and ending with exactly 1.</summary>
    public static IEnumerable<Wait> Over(float seconds, Action<float> show) => Run(seconds, show, isRealTime: false);

    /// <summary>Like <see cref="Over"/>, but goes on while the game is paused.</summary>
    public static IEnumerable<Wait> OverRealTime(float seconds, Action<float> show) => Run(seconds, show, isRealTime: true);

    static IEnumerable<Wait> Run(float seconds, Action<float> show, bool isRealTime)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += isRealTime ? Time.RealDelta : Time.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
    }
}
