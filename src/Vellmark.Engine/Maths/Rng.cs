namespace Vellmark.Engine.Maths;

/// <summary>The current world's two random streams, kept apart so that looks never change the outcome of a game.</summary>
public static class Rng
{
    /// <summary>For whatever decides play: rolls, loot, the criminals' choices.</summary>
    public static RandomStream Rules => World.Current.RuleRandom;

    /// <summary>For pitch, idle timers, particles and the like.</summary>
    public static RandomStream Looks => World.Current.LookRandom;
}
