namespace Vellmark.Desktop;

/// <summary>The game cannot run here, for a reason that the message gives in one line.</summary>
public sealed class StartupException(string message) : Exception(message);
