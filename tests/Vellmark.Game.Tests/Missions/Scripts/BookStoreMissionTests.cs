/*
 * Runs the BookStore script on a made-up town with the places and names it looks for. Arresting
 * the two shop thugs leads to an interrogation that opens the yard and reveals a hidden goal, and
 * only after it can the van arrive. Interrogate performs that step for the tests, and saves from
 * before and after are loaded in turn to show that the script undoes and redoes its changes.
 */
namespace Vellmark.Tests.Missions;

public sealed class BookStoreMissionTests
{
    // The gang is walled in, so that only the script acts.
    const string Town = """
        size: 62x64
        script: BookStore
        rooms: shop 5,55:7,57; den 47,59:49,61
        walls: shutter 40,46s toggle=1 name=YardGate
        props: van 56,5w name=GangVan toggle=0 hidden; desk 3,3s
        objects: anchor VanFrom 70,5; search 3,3 id=Contract1Loot
        cops: 1,1
        criminals: Leader 48,60 group=1; Thug 5,55 7,57 group=3; Thug 60,1 wave=0 group=4
        """;

    [Fact]
    public void AnArrestOpensTheYardOnceAndALoadShutsItAgain()
    {
        using var fight = new BattleFixture(Town);
        var before = fight.Battle.SaveToFile();
        // The wall on the grid, the gate on screen and the hidden goal must change together.
        Assert.Equal((true, true, true), Secrets());

        Interrogate(fight);
        var after = fight.Battle.SaveToFile();
        Assert.Equal((false, false, false), Secrets());
        Assert.False(MessageWithPortraitWindow.AnyIsOpen || fight.Battle.InputManager.InputDisabled);

        // Loading backwards and then forwards in one battle shows that the script both closes and
        // opens the yard, whatever state it finds.
        fight.Load(before);
        Assert.Equal((true, true, true), Secrets());
        fight.Load(after);
        Assert.Equal((false, false, false), Secrets());

        (bool Shut, bool Shown, bool Hidden) Secrets() => (fight.Battle.Grid.GetEdgeBetweenCells(40, 45, 40, 46) == EdgeTypes.Wall,
            LevelScene.Instance["YardGate"].Active, fight.Battle.Mission.Objectives.GetObjective(ObjectiveTypes.Main2)!.IsHidden);
    }

    [Fact]
    public void TheVanWaitsForTheArrestAndForACopFarUpTheLane()
    {
        using var fight = new BattleFixture(Town);
        // The cop stands where the van will later come for him, so only the missing arrest holds
        // it back.
        Assert.False(ComesFor(26, 32));
        Interrogate(fight);
        // One spot is a column short and the other a row short of 26,32, so both coordinates have
        // to be far enough.
        Assert.False(ComesFor(25, 40) || ComesFor(30, 31));
        var before = fight.Battle.SaveToFile();
        Assert.True(ComesFor(26, 32));

        var after = fight.Battle.SaveToFile();
        foreach (var (saved, arrived) in new[] { (before, false), (after, true) })
        {
            fight.Load(saved);
            // The van's crew, the prop and the blocked cell must all agree after each load.
            Assert.Equal((arrived, arrived, !arrived),
                (fight.Enemies[^1].IsActive, LevelScene.Instance["GangVan"].Active, fight.Battle.Grid.IsCellPassable(56, 5)));
        }

        bool ComesFor(int x, int y)
        {
            fight.Cop.TeleportToNewCell(x, y);
            // The arrival is looked for after a full turn, so every try costs the battle one.
            fight.EndTurn();
            return fight.Enemies[^1].IsActive;
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 1, 2)]
    public void ItIsLostWithTheBikerOrTheLastWitness(bool lost, params int[] killed)
    {
        using var fight = new BattleFixture(Town);
        // Enemies follow the order in the town text: 0 is the Leader, 1 and 2 are the shop thugs.
        // Losing the Leader is fatal at once, while one of the two thugs can be spared.
        Array.ForEach(killed, index => fight.Enemies[index].Kill());
        Assert.Equal(lost, fight.Battle.Mission.IsFailed);
    }

    [Fact]
    public void TheBikerCountsOnlyInTheSafeZoneAndTheDeedAtOnce()
    {
        using var fight = new BattleFixture(Town, ScriptDriving.WithContract);
        var (mission, biker) = (fight.Battle.Mission, fight.Enemy);
        fight.Battle.Battleground.Lootables[0].Loot(fight.Cop);
        biker.Arrest(fight.Cop);
        // The looted goods settle the contract immediately, but the arrested Leader wins the
        // mission only once he is in the safe zone.
        Assert.Equal((false, ObjectiveStates.Successful), (mission.GameEnded, fight.Status(ObjectiveTypes.Contract1)));

        biker.EnterSafeZone();
        Assert.True(mission.IsSuccessfull);
    }

    static void Interrogate(BattleFixture fight)
    {
        fight.Enemies[1].Arrest(fight.Cop);
        fight.Enemies[2].Arrest(fight.Cop);
        // The conversation opens some time after the arrests and can be closed only once it is
        // fully open. The six seconds after that let the script finish opening the yard and give
        // the controls back.
        fight.World.StepUntil(() => MessageWithPortraitWindow.InstanceOrNull is { CompletelyOpen: true });
        MessageWithPortraitWindow.Instance.Close();
        fight.World.StepSeconds(6);
    }
}
