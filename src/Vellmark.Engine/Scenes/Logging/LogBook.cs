namespace Vellmark.Engine.Scenes;

/// <summary>A world's log. Any thread may write to it.</summary>
public sealed class LogBook
{
    const int KeptPerLevel = 500;

    readonly List<LogEntry> entries = [];
    readonly int[] counts = new int[Enum.GetValues<LogLevel>().Length];

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    public int ErrorCount => counts[(int)LogLevel.Error];

    /// <summary>The first few hundred entries of each level, in order.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(entry => entry.Level == LogLevel.Error);

    public void Write(LogEntry entry)
    {
        lock (entries)
        {
            if (counts[(int)entry.Level]++ < KeptPerLevel)
                entries.Add(entry);
        }
        Written?.Invoke(entry);
    }

    /// <summary>Runs game code whose failure must not take the frame down with it.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Write(new LogEntry(LogLevel.Error, error.Message, error));
        }
    }
}
