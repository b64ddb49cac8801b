namespace Vellmark.Playtest;

/// <summary>What a monkey's run really covered.</summary>
public sealed class MonkeyTally
{
    /// <summary>The frames of random input in the level or screen asked for.</summary>
    public long FramesInside { get; set; }

    /// <summary>How often the game was started, since the monkey quits it or wanders off.</summary>
    public int Starts { get; set; }

    /// <summary>Battles saved on purpose; the monkey's own lucky clicks are not counted.</summary>
    public int Saves { get; set; }

    /// <summary>Battles loaded and campaigns continued on purpose.</summary>
    public int Loads { get; set; }
}
