namespace Vellmark.Desktop;

/// <summary>This run's log in the data folder; the run before is kept beside it. Any thread may write.</summary>
sealed class LogFile(string path, bool echo) : IDisposable
{
    /// <summary>An error that comes back every frame must not fill the disk.</summary>
    const int MostEntries = 20_000;

    readonly StreamWriter writer = new(path) { AutoFlush = true };
    int entries;

    public string FilePath => path;

    /// <exception cref="StartupException">The folder cannot be written.</exception>
    public static LogFile Open(string directory, bool echo)
    {
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(directory).FullName, "Vellmark.log");
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            return new LogFile(path, echo);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{directory}' cannot be written: {error.Message}");
        }
    }

    /// <summary>Writes what a log holds already, and all that it is given from now on.</summary>
    public void Follow(LogBook log)
    {
        foreach (var entry in log.Entries)
            Write(entry);
        log.Written += Write;
    }

    public void Write(LogEntry entry)
    {
        lock (writer)
        {
            if (++entries > MostEntries)
                return;
            if (echo)
                Console.WriteLine(entry);
            try
            {
                writer.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                entries = MostEntries;
            }
        }
    }

    public void Dispose()
    {
        lock (writer)
        {
            entries = MostEntries;
            writer.BaseStream.Dispose();
        }
    }
}
