namespace Vellmark.Levels;

/// <summary>Abandons a statement that cannot be carried out; reading goes on with the next.</summary>
public sealed class StatementException(string message) : Exception(message);
