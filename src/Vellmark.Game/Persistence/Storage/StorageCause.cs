namespace Vellmark.Persistence;

/// <summary>Puts what went wrong with a file into the player's words, for the messages that name the file.</summary>
public static class StorageCause
{
    const int BytesInAMegabyte = 1024 * 1024;

    // No space and over quota on Linux, over quota on macOS, and the two of Windows.
    static readonly int[] DiskFullCodes = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>The cause of a failure, from what the storage reported: the failure itself when it kept one, else its code.</summary>
    public static string Describe(StorageResults result, Exception? error) => error is not null ? Describe(error) : result switch
    {
        StorageResults.NotEnoughSpace => TextDatabase.Localize("FileCauseDiskFull"),
        StorageResults.FileCorrupted => TextDatabase.Localize("FileCauseDamaged"),
        StorageResults.NotInitialized => TextDatabase.Localize("FileCauseNoStorage"),
        _ => TextDatabase.Localize("FileCauseUnknown"),
    };

    public static string Describe(Exception error) => error switch
    {
        FileTooLargeException large => TextDatabase.Format("FileCauseTooLarge", large.Limit / BytesInAMegabyte),
        EndOfStreamException => TextDatabase.Localize("FileCauseEndsEarly"),
        InvalidDataException => TextDatabase.Localize("FileCauseDamaged"),
        UnauthorizedAccessException => TextDatabase.Localize("FileCauseNoAccess"),
        _ when IsDiskFull(error) => TextDatabase.Localize("FileCauseDiskFull"),
        _ => TextDatabase.Format("FileCauseOther", error.Message),
    };

    public static bool IsDiskFull(Exception error) => DiskFullCodes.Contains(error.HResult);
}
