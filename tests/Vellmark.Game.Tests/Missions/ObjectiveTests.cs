/*
 * Checks how objectives are settled at the end of a mission and what a contract then pays. The
 * first test finalizes a mixed list against a lost battle, and the second grants rewards straight
 * from a single objective in a fresh campaign.
 */
namespace Vellmark.Tests.Missions;

public class ObjectiveTests
{
    const string Yard = "size: 14x8\ncops: 1,1e\ncriminals: Thug 12,1e deaf\n";

    [Fact]
    public void ALostMissionFailsWhatWasOpenKeepsWhatWasDecidedAndJudgesTheBystandersAnew()
    {
        using var fight = new BattleFixture(Yard);
        var mission = fight.Battle.Mission;
        ObjectiveState Goal(ObjectiveTypes type, bool won = false, bool lost = false) =>
            new() { Id = mission.Id, Objective = type, IsSuccessful = won, IsFailed = lost, ExtraTextId = "Extra_Goal" };
        List<ObjectiveState> goals =
            [Goal(ObjectiveTypes.Contract1), Goal(ObjectiveTypes.Contract2, won: true), Goal(ObjectiveTypes.Main1),
                Goal(ObjectiveTypes.Main2, won: true), Goal(ObjectiveTypes.Extra), Goal(ObjectiveTypes.Optional, lost: true)];

        mission.LoseTheGame();
        goals.FinalizeObjectives(fight.Battle);
        var copies = new List<ObjectiveState>();
        goals.CopyTo(copies);

        // Open goals turn to failed and those already won stay won. The Optional goal went in
        // failed but comes out successful, because it is judged again from a battle in which no
        // bystander was hurt.
        Assert.Equal([ObjectiveStates.Failed, ObjectiveStates.Successful, ObjectiveStates.Failed, ObjectiveStates.Successful,
            ObjectiveStates.Failed, ObjectiveStates.Successful], goals.Select(goal => goal.State));
        // Contract2 was met and Contract1 was not, and both count as accepted.
        Assert.Equal((1, 1, 2), (goals.NumCompletedContracts(), goals.NumFailedContracts(), goals.NumAcceptedContracts()));
        Assert.All(copies, copy => Assert.Null(copy.ExtraTextId));
        // An objective with no mission or type set is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => new List<ObjectiveState> { new() }.FinalizeObjectives(fight.Battle));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 2)]
    [InlineData(true, 300, 2)]
    public void AContractPaysOnlyWhenMetAndItsItemsEvenWithoutMoney(bool met, int money, int lockPicks)
    {
        using var world = GameBoot.StartManagers();
        GameManager.NewGame(GameDifficulties.Normal);
        var campaign = GameManager.State;
        // The reward is looked up by mission id and contract number, here Estate and 1.
        ContractRewardDatabase.Instance["Estate1"]!.Money = money;
        var (before, picksBefore) = (campaign.Money, campaign.Inventory.Items.Count(item => item == TacticsItems.LockPick));

        new ObjectiveState { Id = "Estate", Objective = ObjectiveTypes.Contract1, IsSuccessful = met, IsFailed = !met }.GiveRewards();

        // The two lock picks are paid even when the money is 0, and an unmet contract yields
        // neither.
        Assert.Equal((before + (met ? money : 0), picksBefore + lockPicks),
            (campaign.Money, campaign.Inventory.Items.Count(item => item == TacticsItems.LockPick)));
    }
}
