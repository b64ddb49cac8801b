/*
 * Summarises one campaign day in a packed record that sits in the save header, while the full
 * state lies in a compressed block that Data locates. Field order and types are the file format,
 * so changing them breaks the reading of existing saves.
 */
using System.Runtime.InteropServices;

namespace Vellmark.Persistence;

/// <summary>The header's record of a saved campaign: what the calendar shows without decoding the block.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct DayStateFileData
{
    public int ProgressPointIndex;
    public int Day;
    public int Money;
    public int StreetCred;
    public int DovrinPoints;
    public int SavePoints;

    /// <summary>The missions on offer.</summary>
    public VellmarkMapLocations Mission1, Mission2;

    public FileDataAddress Data;

    /// <summary>
    /// Data stays all zero, meaning no block, because a live state has no place in a file yet.
    /// </summary>
    public DayStateFileData(GameState state)
    {
        (ProgressPointIndex, Day, Money) = (state.ProgressPointIndex, state.Day, state.Money);
        StreetCred = state.StreetCred;
        DovrinPoints = state.DovrinPoints;
        SavePoints = state.SavePoints;
        // With one location on offer, Mission2 becomes None; with an empty list, both do.
        var next = VellmarkMapLocationsExtensions.GetAvailableLocations(state.CompletedMissions);
        Mission1 = next.Count > 0 ? next[0] : VellmarkMapLocations.None;
        Mission2 = next.Count > 1 ? next[1] : VellmarkMapLocations.None;
    }
}
