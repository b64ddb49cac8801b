/*
 * Lays out the start of the save file, with day and slot records held in place and their blocks
 * lying at Size or beyond.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmark.Persistence;

/// <summary>The first 984 bytes of the save file, field for field: packed and little-endian. Unused entries are zero.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct GameProgressFileHeader
{
    public const int Size = 984;
    /// <summary>
    /// This and MaxTacticsSlots set inline array lengths, so changing either moves the later fields
    /// and no longer matches Size.
    /// </summary>
    public const int MaxProgressPoints = 9;
    public const int MaxTacticsSlots = 10;

    public GameDifficulties Difficulty;
    public int NumProgressPoints;
    public Days ProgressPoints;
    public DayStateFileData TacticsProgressPoint;
    public int NumTacticsSaves;
    public Slots TacticsSlots;
    public TacticsSaveSlotFileData SaveAndExitSlot;

    [InlineArray(MaxProgressPoints)]
    public struct Days
    {
        public DayStateFileData First;
    }

    [InlineArray(MaxTacticsSlots)]
    public struct Slots
    {
        public TacticsSaveSlotFileData First;
    }
}
