namespace Vellmark.Engine.Scenes;

/// <summary>Writes to the current world's <see cref="LogBook"/>. An error is a defect: it fails tests and playtests.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Log.Write(new(LogLevel.Info, message));
    public static void Warning(string message) => World.Current.Log.Write(new(LogLevel.Warning, message));
    public static void Error(string message) => World.Current.Log.Write(new(LogLevel.Error, message));
    public static void Exception(Exception error) => World.Current.Log.Write(new(LogLevel.Error, error.Message, error));
}
