namespace Vellmark.BattleCore;

/// <summary>What is saved of anything on the grid. In all saved records, member names and order are the file format.</summary>
public class TacticsObjectState
{
    public bool BlocksCell { get; set; }
    public int GridX { get; set; }
    public int GridY { get; set; }
    public float Rotation { get; set; }
    public bool IsVisible { get; set; }
    public bool Disappered { get; set; }
    public bool IsInSafeZone { get; set; }
    public bool IsBeingCarried { get; set; }
    public int UnitCarryingThisIndex { get; set; }
    public List<OverlayMarkers> Markers { get; set; } = [];
}
