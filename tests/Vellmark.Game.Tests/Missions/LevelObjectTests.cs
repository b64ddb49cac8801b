namespace Vellmark.Tests.Missions;

public class LevelObjectTests
{
    const string Yard = "size: 60x9\ncops: 1,1e 1,3e\ncriminals: Thug 58,2e deaf\n";

    [Fact]
    public void TrapsAndCollectedBoxesComeBackAsTheyWereSaved()
    {
        const string level = Yard + "objects: trap 3,1; trap 5,5; trap 7,7; box 6,3 loot=LOOT_TV; box 8,3 loot=LOOT_TV";
        TacticsSaveState saved;
        using (var fight = new BattleFixture(level))
        {
            var ground = fight.Battle.Battleground;
            fight.Move(fight.Cop, 4, 1);
            ground.Traps[1].Disarm();
            ground.LootBoxes[0].EnterSafeZone();
            saved = fight.Save();
        }

        using var resumed = new BattleFixture(level, _ => { }, saved: saved);

        Assert.Equal([TrapState.Sprung, TrapState.Disarmed, TrapState.Armed], resumed.Battle.Battleground.Traps.Select(trap => trap.State));
        Assert.Equal([true, false], resumed.Battle.Battleground.LootBoxes.Select(box => box.IsCollected));
    }

    [Fact]
    public void ALoadTakesAnExplosionBack()
    {
        using var fight = new BattleFixture(Yard + "objects: bomb 9,6");
        var saved = fight.Save();
        fight.Battle.Battleground.Bombs[0].Exploded();

        fight.Battle.LoadFromSavedState(saved);
        fight.Battle.Mission.CheckMissionState();

        Assert.False(fight.Battle.Mission.GameEnded);
    }

    [Fact]
    public void ALockTakesItsKeyOnOneUseAndItsCodeOnALaterOne()
    {
        using var fight = new BattleFixture(Yard + "objects: switch 2,1n id=Gate code=1234 key=KeyCard consumes");
        var (gate, cop) = (fight.Battle.Battleground.Switches[0], fight.Cop);

        Assert.False(gate.Use(cop, enteredPassword: true));
        cop.Items.Add(TacticsItems.KeyCard);
        Assert.False(gate.Use(cop, enteredPassword: false));
        Assert.False(cop.Items.Contains(TacticsItems.KeyCard));
        Assert.True(gate.Use(cop, enteredPassword: true));
        Assert.False(gate.CanBeUsed);
    }
}
