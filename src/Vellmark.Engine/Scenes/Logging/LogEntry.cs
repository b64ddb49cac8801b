/*
 * Carries one log record, whose text prefers the exception to the message.
 */
namespace Vellmark.Engine.Scenes;

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}
