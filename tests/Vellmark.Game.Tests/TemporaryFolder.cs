namespace Vellmark.Tests;

/// <summary>A folder that lasts for one test.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vellmark").FullName;

    /// <summary>A host that keeps the player's files here.</summary>
    public Host NewHost() => new() { DataDirectory = Path };

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
