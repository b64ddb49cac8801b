/*
 * Throws NotImplementedException from ShowInTactics before the contract is looked at.
 */
namespace Vellmark;

public class BriefingContractWindow : BaseWindowSingleton<BriefingContractWindow>
{
    public static void ShowInTactics(MissionContractData contract) => throw new NotImplementedException();
}
