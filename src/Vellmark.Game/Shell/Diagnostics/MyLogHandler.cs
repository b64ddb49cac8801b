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
            lock (text)
                text.AppendLine(entry.Message).AppendLine(entry.Exception?.StackTrace?.Trim());
        };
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
