namespace Vellmark.Engine.Input;

/// <summary>One mapped action in this frame, as an axis and as the two buttons at its ends.</summary>
public sealed class ActionState
{
    const float ButtonThreshold = 0.5f;
    const float KeySmoothingPerSecond = 8;

    float previous;

    /// <summary>From -1 to 1, straight from the controls.</summary>
    public float Raw { get; private set; }

    /// <summary>As <see cref="Raw"/>, but keys ease in and out.</summary>
    public float Smoothed { get; private set; }

    public bool IsHeld => Raw > ButtonThreshold;
    public bool WasPressed => IsHeld && previous <= ButtonThreshold;
    public bool WasReleased => !IsHeld && previous > ButtonThreshold;
    public bool WasNegativePressed => Raw < -ButtonThreshold && previous >= -ButtonThreshold;

    internal float Digital;
    internal float Analogue;

    /// <summary>What the bound controls read a frame ago, whichever maps were on then.</summary>
    internal float Before;

    float easedDigital;

    internal void Commit(float seconds)
    {
        previous = Math.Clamp(Before, -1, 1);
        Raw = Math.Clamp(Digital + Analogue, -1, 1);
        easedDigital = Mathf.MoveTowards(easedDigital, Math.Clamp(Digital, -1, 1), seconds * KeySmoothingPerSecond);
        Smoothed = Math.Clamp(easedDigital + Analogue, -1, 1);
        Digital = Analogue = Before = 0;
    }
}
