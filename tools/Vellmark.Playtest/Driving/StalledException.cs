namespace Vellmark.Playtest;

/// <summary>The game takes no input and makes no progress, or a control that a player needs is hidden or covered.</summary>
public sealed class StalledException(string message) : Exception(message);
