/*
 * Remembers that the shoot-out has begun, so BankMission starts it only once.
 */
namespace Vellmark.Missions;

public sealed class BankMissionState : BaseTacticsMissionState
{
    public bool PlayedEnemyShootOut { get; set; }
}
