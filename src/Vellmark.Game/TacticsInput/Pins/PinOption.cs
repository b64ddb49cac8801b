namespace Vellmark.TacticsInput;

/// <summary>One button of an open pin.</summary>
public sealed record PinOption(string Text, Action Chosen)
{
    public bool IsEnabled { get; init; } = true;

    /// <summary>Criminals will hear it.</summary>
    public bool IsLoud { get; init; }

    /// <summary>The item that it takes.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>Told when the pointer or the gamepad's selection comes and goes.</summary>
    public Action<bool>? Hovered { get; init; }
}
