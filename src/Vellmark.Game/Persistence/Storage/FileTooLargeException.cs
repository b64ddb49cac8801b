namespace Vellmark.Persistence;

/// <summary>A file is larger than the game will read.</summary>
public sealed class FileTooLargeException(string path, long limit) : IOException($"{path} is larger than {limit} bytes.")
{
    public long Limit { get; } = limit;
}
