/*
 * Extends a cell record with a mesh reference that may be null.
 */
namespace Vellmark.Missions;

public sealed class TacticsHordeLootData : CellRecord
{
    public TacticsHordeLoot? Mesh;
}
