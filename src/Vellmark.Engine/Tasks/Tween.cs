namespace Vellmark.Engine.Tasks;

public static class Tween
{
    /// <summary>Reports its progress once a frame for some scaled seconds, from 0 and ending with exactly 1.</summary>
    public static IEnumerable<Wait> Over(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
    }
}
