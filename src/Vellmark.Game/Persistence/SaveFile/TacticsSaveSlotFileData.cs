using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmark.Persistence;

/// <summary>The header's record of a saved battle: what the save window shows without decoding the block.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct TacticsSaveSlotFileData
{
    public const int MaxCops = 6;

    /// <summary>A UTC file time.</summary>
    public long TimeStamp;

    /// <summary>The whole squad's size, of which <see cref="Cops"/> holds the first six.</summary>
    public int NumCops;

    public Healths Cops;
    public FileDataAddress Screenshot;
    public FileDataAddress Data;

    public TacticsSaveSlotFileData(TacticsSaveState state)
    {
        TimeStamp = DateTime.UtcNow.ToFileTimeUtc();
        NumCops = state.Phase.Cops.Count;
        for (var i = 0; i < Math.Min(NumCops, MaxCops); i++)
            Cops[i] = GetCopHealth(state.Phase.Cops[i]);
    }

    /// <summary>When it was saved, in local time.</summary>
    public readonly DateTime Time => DateTime.FromFileTime(Math.Clamp(TimeStamp, 0, DateTime.MaxValue.ToFileTimeUtc()));

    /// <summary>The health of each recorded cop.</summary>
    public readonly CopHealthStates[] RecordedCops => Cops[..Math.Clamp(NumCops, 0, MaxCops)].ToArray();

    static CopHealthStates GetCopHealth(CopTacticsState cop) =>
        cop.IsDead ? CopHealthStates.Dead : cop.Injury != InjuryBodyParts.None ? CopHealthStates.Injured : CopHealthStates.Healthy;

    [InlineArray(MaxCops)]
    public struct Healths
    {
        public CopHealthStates First;
    }
}
