/*
 * Carries a loot box's flags between TacticsLootBox.SaveState and LoadFromSavedState.
 */
namespace Vellmark.Missions;

public sealed class LootBoxState : TacticsObjectState
{
    public bool IsDamaged { get; set; }
    public bool HasBeenSpotted { get; set; }
    public bool IsCollected { get; set; }
}
