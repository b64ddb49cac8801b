namespace Vellmark.TacticsInput;

/// <summary>What a pin shows, and over which point of the world.</summary>
public sealed record PinContent(Vector3 Position, string? Title)
{
    /// <summary>Up to three.</summary>
    public required IReadOnlyList<PinOption> Options { get; init; }

    /// <summary>The mission turns on it.</summary>
    public bool IsImportant { get; init; }

    /// <summary>The cop can use it from where he stands; otherwise it only shows, faintly.</summary>
    public bool IsInteractive { get; init; } = true;

    public TacticsObjectPinIcons Icon { get; init; }
}
