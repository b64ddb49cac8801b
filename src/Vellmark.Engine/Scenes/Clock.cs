namespace Vellmark.Engine.Scenes;

/// <summary>A world's scaled and real time. Both advance only when the world steps.</summary>
public sealed class Clock
{
    public const float MaxScale = 30;

    /// <summary>The game speed; a change takes effect with the next frame.</summary>
    public float Scale { get; set => field = Math.Clamp(value, 0, MaxScale); } = 1;

    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
