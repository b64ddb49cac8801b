/*
 * Describes a hostage placed on one cell; texts start empty, not null.
 */
namespace Vellmark.BattleCore;

public sealed class TacticsHostageData : CellRecord
{
    public string PrefabName = "";
    public string Animation = "";
    public bool NeedsToBeSaved;
    public string Id = "";
}
