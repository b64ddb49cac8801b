/*
 * Tells whose phase is running; TacticsStateManager.CanSave can be true only during Player.
 */
namespace Vellmark.BattleCore;

public enum TeamSide { Player, Enemy }
