/*
 * Holds the flags that TacticsLootable saves and later reads back.
 */
namespace Vellmark.Missions;

public sealed class LootableObjectState
{
    public bool IsLooted { get; set; }
    public bool IsActive { get; set; }
    public bool HasBeenSpotted { get; set; }
}
