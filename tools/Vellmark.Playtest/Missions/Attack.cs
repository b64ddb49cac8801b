namespace Vellmark.Playtest;

/// <summary>Something that a cop could do to a criminal, from the cell he is on or after one move.</summary>
/// <param name="Gain">The harm it should spare the squad, on the scale of <see cref="Danger"/>.</param>
public sealed record Attack(Cop Cop, CellData From, Enemy Target, TacticsActions Kind, float Chance, float Gain)
{
    /// <summary>For a shot.</summary>
    public UnitWeapon? Gun { get; init; }

    /// <summary>For a grenade.</summary>
    public CellData? Aim { get; init; }
}
