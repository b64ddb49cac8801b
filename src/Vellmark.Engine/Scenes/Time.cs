namespace Vellmark.Engine.Scenes;

/// <summary>The current world's <see cref="Clock"/>, in seconds.</summary>
public static class Time
{
    /// <summary>This frame's length in game time: 0 while the game is paused.</summary>
    public static float Delta => World.Current.Clock.Delta;

    public static float RealDelta => World.Current.Clock.RealDelta;
    public static float Now => (float)World.Current.Clock.Now;
    public static float RealNow => (float)World.Current.Clock.RealNow;
    public static long Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }
}
