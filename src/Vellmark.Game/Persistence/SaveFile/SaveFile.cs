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

    /// <summary>Reads the header; a block is looked at only when it is loaded. A short file reads as if zeros followed.</summary>
    /// <exception cref="InvalidDataException">The header cannot be that of a save file.</exception>
    public static SaveFile Parse(ReadOnlyMemory<byte> file)
    {
        var padded = new byte[GameProgressFileHeader.Size];
        file[..Math.Min(file.Length, padded.Length)].CopyTo(padded);
        var header = MemoryMarshal.Read<GameProgressFileHeader>(padded);
        if (file.Length > MaxSize || !Enum.IsDefined(header.Difficulty)
            || header.NumProgressPoints > GameProgressFileHeader.MaxProgressPoints
            || header.NumTacticsSaves > GameProgressFileHeader.MaxTacticsSlots)
        {
            throw new InvalidDataException("The save file's header is damaged.");
        }

        return new SaveFile(
            header.Difficulty,
            [.. header.ProgressPoints[..Math.Max(0, header.NumProgressPoints)].ToArray().Select(day => new GameDayLazyLoader(file, day))],
            header.TacticsProgressPoint.Data.Size > 0 ? new GameDayLazyLoader(file, header.TacticsProgressPoint) : null,
            [.. header.TacticsSlots[..Math.Max(0, header.NumTacticsSaves)].ToArray().Select(slot => new TacticsLazyLoader(file, slot))],
            header.SaveAndExitSlot.Data.Size > 0 ? new TacticsLazyLoader(file, header.SaveAndExitSlot) : null);
    }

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
