using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vellmark.Shell;

/// <summary>An in-memory log to attach to a report: facts about the machine, then every message with its stack trace.</summary>
public static class MyLogHandler
{
    /// <summary>Stands for the facts that neither the runtime nor the graphics driver tells.</summary>
    const string Unknown = "unknown";

    static readonly WorldLocal<StringBuilder?> log = new();

    public static void Initialze()
    {
        if (log.Value is not null)
            return;
        var graphics = Host.Current.Graphics;
        var text = log.Value = new StringBuilder($"""
            gameVersion: {BuildInfo.Instance.VersionNumber}
            deviceModel: {Unknown}
            deviceType: Desktop
            operatingSystem: {RuntimeInformation.OSDescription}
            processorType: {RuntimeInformation.ProcessArchitecture}
            processorCount: {Environment.ProcessorCount}
            processorFrequency: {Unknown}
            systemMemorySize: {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}
            currentResolution: {Host.Current.ScreenSize.X} x {Host.Current.ScreenSize.Y}
            graphicsDeviceName: {graphics.Name}
            graphicsDeviceType: {graphics.Type}
            graphicsDeviceVendor: {graphics.Vendor}
            graphicsDeviceVersion: {graphics.Version}
            graphicsMemorySize: {Unknown}
            graphicsMultiThreaded: False
            graphicsShaderLevel: {graphics.ShaderLevel}


            """);
        World.Current.Log.Written += entry =>
        {
            var trace = entry.Exception?.StackTrace?.Trim() ?? CallerTrace();
            lock (text)
                text.AppendLine(entry.Message).AppendLine(trace);
        };
    }

    /// <summary>Where a plain message was written from: the frames below the log's own, innermost first.</summary>
    static string CallerTrace()
    {
        var frames = new StackTrace(1, fNeedFileInfo: false).GetFrames()
            .Select(frame => frame.GetMethod())
            .SkipWhile(method => method?.DeclaringType is { } type && IsLogging(type));
        return string.Join(Environment.NewLine, frames.Select(method => $"at {method?.DeclaringType?.FullName}.{method?.Name}"));

        static bool IsLogging(Type type) =>
            type == typeof(Log) || type == typeof(LogBook) || (type.DeclaringType ?? type) == typeof(MyLogHandler);
    }

    /// <summary>Null unless the log was installed.</summary>
    public static byte[]? GetLogData()
    {
        if (log.Value is not { } text)
            return null;
        lock (text)
            return Encoding.UTF8.GetBytes(text.ToString());
    }
}
