namespace Vellmark.Missions;

/// <summary>The default rules, with every cop able to order a surrender.</summary>
public sealed class TestSceneMission : BaseTacticsMissionWithState<TestSceneMissionState>
{
    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        foreach (var cop in battle.Battleground.Cops)
            cop.EmployeeData.Stats.Skills.Add(TacticsSkills.OrderToSurrender);
    }
}
