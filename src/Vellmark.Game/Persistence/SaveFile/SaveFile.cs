using System.Runtime.InteropServices;

namespace Vellmark.Persistence;

/// <summary>The content of the save file, and its layout: a fixed header and then the blocks that the header points at.</summary>
public sealed record SaveFile(
    GameDifficulties Difficulty,
    IReadOnlyList<GameDayLazyLoader> ProgressPoints,
    GameDayLazyLoader? TacticsDay,
    IReadOnlyList<TacticsLazyLoader> TacticsSlots,
    TacticsLazyLoader? SaveAndExitSlot)
{
    public const int MaxSize = 10 * 1024 * 1024;

    /// <summary>How many of the file's days and battles could not be reached, and were left out.</summary>
    public int LeftOut { get; init; }

    /// <summary>Why they were left out: the file ends before their bytes, or a header record of theirs is damaged.</summary>
    public Exception? LeftOutCause { get; init; }

    /// <summary>
    /// The texts of what was found damaged in the header and read round without losing a save: a count lower than the
    /// records it holds, a difficulty the game has not.
    /// </summary>
    public IReadOnlyList<string> Mended { get; init; } = [];

    /// <summary>Told when the header names a difficulty that the game has not; the file is read as an empty one is.</summary>
    public const string DifficultyMended = "FileCauseDifficulty";

    /// <summary>Told when records lie past the header's count of them, where the game writes only zeros.</summary>
    public const string CountMended = "FileCauseCount";

    /// <summary>Told when the last of the records that the header counts are only zeros: the count was raised, and no save is lost.</summary>
    public const string CountRaisedMended = "FileCauseCountRaised";

    /// <summary>
    /// Reads the header; a block is looked at only when it is loaded. A day or battle whose bytes lie past the end of the file,
    /// or a day that the calendar does not have, is left out, so that whatever is whole stays playable. A whole record past
    /// its count is read too: the writer leaves zeros there, so the count is what was damaged.
    /// </summary>
    /// <exception cref="InvalidDataException">The header cannot be that of a save file.</exception>
    /// <exception cref="IOException">The file is cut short inside its header, or too large.</exception>
    public static SaveFile Parse(ReadOnlyMemory<byte> file)
    {
        var padded = new byte[GameProgressFileHeader.Size];
        file[..Math.Min(file.Length, padded.Length)].CopyTo(padded);
        var header = MemoryMarshal.Read<GameProgressFileHeader>(padded);
        if (file.Length > MaxSize)
            throw new FileTooLargeException(StandardStorageService.SaveFileName, MaxSize);
        if (file.Length is > 0 and < GameProgressFileHeader.Size)
            throw new EndOfStreamException("The save file ends inside its header.");
        if (header.NumProgressPoints is < 0 or > GameProgressFileHeader.MaxProgressPoints
            || header.NumTacticsSaves is < 0 or > GameProgressFileHeader.MaxTacticsSlots)
        {
            throw new InvalidDataException("The save file's header is damaged.");
        }

        List<string> mended = [];
        // The difficulty only picks that of a new game begun from the calendar; each day keeps its own.
        var difficulty = header.Difficulty;
        if (!Enum.IsDefined(difficulty))
            (difficulty, mended) = (default, [DifficultyMended]);

        var (dayRecords, slotRecords) = (header.ProgressPoints[..].ToArray(), header.TacticsSlots[..].ToArray());
        var (dayCount, slotCount) = (Filled(dayRecords, header.NumProgressPoints), Filled(slotRecords, header.NumTacticsSaves));
        if ((dayCount, slotCount) != (header.NumProgressPoints, header.NumTacticsSaves))
            mended.Add(CountRaisedMended);
        var days = dayRecords[..dayCount].Select(day => new GameDayLazyLoader(file, day)).ToList();
        var tacticsDay = header.TacticsProgressPoint.Data.Size > 0 ? new GameDayLazyLoader(file, header.TacticsProgressPoint) : null;
        var slots = slotRecords[..slotCount].Select(slot => new TacticsLazyLoader(file, slot)).ToList();
        var saveAndExit = header.SaveAndExitSlot.Data.Size > 0 ? new TacticsLazyLoader(file, header.SaveAndExitSlot) : null;

        // A record past the count that is not whole may be no more than a flipped bit in the zeros, so it is not counted as lost.
        var uncountedDays = dayRecords[dayCount..].Where(day => !IsZero(day)).ToList();
        var uncountedSlots = slotRecords[slotCount..].Where(slot => !IsZero(slot)).ToList();
        if (uncountedDays.Count + uncountedSlots.Count > 0)
            mended.Add(CountMended);

        var battlesLeftOut = slots.RemoveAll(slot => !slot.IsWhole);
        if (saveAndExit is { Block.IsEmpty: true })
            (saveAndExit, battlesLeftOut) = (null, battlesLeftOut + 1);
        // Only a record that points past the end tells of a file cut short; one whose address is blank or absurd was damaged.
        var pastTheEnd = dayRecords[..dayCount].Any(day => Beyond(day.Data, file.Length))
            || slotRecords[..slotCount].Append(header.SaveAndExitSlot).Any(slot => Beyond(slot.Data, file.Length) || Beyond(slot.Screenshot, file.Length))
            || Beyond(header.TacticsProgressPoint.Data, file.Length);
        var leftOut = days.RemoveAll(day => !day.IsWhole) + battlesLeftOut;
        days.AddRange(uncountedDays.Select(day => new GameDayLazyLoader(file, day)).Where(day => day.IsWhole));
        slots.AddRange(uncountedSlots.Select(slot => new TacticsLazyLoader(file, slot)).Where(slot => slot.IsWhole));

        // A battle resumes only with the campaign it was saved with, and that campaign serves nothing but its battles.
        var noBattleLeft = battlesLeftOut > 0 && slots.Count == 0 && saveAndExit is null;
        if (tacticsDay is { Block.IsEmpty: true } || (tacticsDay is not null && noBattleLeft))
        {
            // The campaign point is no save of the player's own, so it counts only when nothing else tells of the loss.
            leftOut += Math.Max(slots.Count + (saveAndExit is null ? 0 : 1), noBattleLeft ? 0 : 1);
            (tacticsDay, saveAndExit) = (null, null);
            slots.Clear();
        }

        // The game writes a header that holds nothing only with nothing behind it, so blocks behind one mean it was damaged.
        if (leftOut == 0 && days.Count == 0 && tacticsDay is null && file.Length > GameProgressFileHeader.Size)
            throw new InvalidDataException("The save file's header holds nothing, yet blocks follow it.");

        return new SaveFile(difficulty, days, tacticsDay, slots, saveAndExit)
        {
            LeftOut = leftOut,
            LeftOutCause = leftOut == 0 ? null
                : pastTheEnd ? new EndOfStreamException("The save file ends before some of its blocks.")
                : new InvalidDataException("A record in the save file's header is damaged, or names a day that the calendar has not."),
            Mended = mended,
        };
    }

    static bool Beyond(FileDataAddress address, int length) =>
        address.Offset >= GameProgressFileHeader.Size && address.Size > 0 && address.Size > length - address.Offset;

    // The writer fills the entries from the first, so zeros at the end of the counted ones hold no save that could be lost.
    static int Filled<T>(T[] records, int count) where T : struct
    {
        while (count > 0 && IsZero(records[count - 1]))
            count--;
        return count;
    }

    static bool IsZero<T>(in T record) where T : struct =>
        !MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in record)).ContainsAnyExcept((byte)0);

    /// <summary>Lays the file out, compressing the blocks that are new. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">It does not fit in <see cref="MaxSize"/>.</exception>
    public byte[] ToBytes()
    {
        var file = new MemoryStream { Position = GameProgressFileHeader.Size };
        var header = new GameProgressFileHeader { Difficulty = Difficulty };

        SaveGameDays();
        SaveTacticsDay();
        SaveTacticsSlots();
        SaveSaveAndExitSlot();

        file.Position = 0;
        file.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<GameProgressFileHeader>(in header)));
        return file.ToArray();

        // A block that a damaged file did not hold is left out, so that it cannot stop every later save.
        void SaveGameDays()
        {
            foreach (var day in ProgressPoints.Where(day => !day.Block.IsEmpty))
                header.ProgressPoints[header.NumProgressPoints++] = PlaceDay(day);
        }

        void SaveTacticsDay() => header.TacticsProgressPoint = PlaceDay(TacticsDay);

        void SaveTacticsSlots()
        {
            foreach (var slot in TacticsSlots.Where(slot => !slot.Block.IsEmpty))
                header.TacticsSlots[header.NumTacticsSaves++] = PlaceSlot(slot);
        }

        void SaveSaveAndExitSlot() => header.SaveAndExitSlot = PlaceSlot(SaveAndExitSlot);

        DayStateFileData PlaceDay(GameDayLazyLoader? day) => day is null ? default : day.HeaderData with { Data = Place(day.Block) };

        TacticsSaveSlotFileData PlaceSlot(TacticsLazyLoader? slot) =>
            slot is null ? default : slot.HeaderData with { Screenshot = Place(slot.ScreenshotBuffer), Data = Place(slot.Block) };

        FileDataAddress Place(ReadOnlyMemory<byte> block)
        {
            if (file.Position + block.Length > MaxSize)
                throw new InvalidDataException("The save file would be too large.");
            file.Write(block.Span);
            return block.IsEmpty ? default : new FileDataAddress((int)file.Position - block.Length, block.Length);
        }
    }
}
