namespace Vellmark.BattleCore;

/// <summary>What the level placed on a cell.</summary>
public enum CellContent : byte
{
    None, Cop, Enemy, Hostage, Loot, Lootable, Trap, SafeZone, CameraFeed, LightSwitch, Bomb, Switch,
    EnemyZone, EnemySpawnPoint, SafeZoneSpecial, Civilian, HordeLoot,
}
