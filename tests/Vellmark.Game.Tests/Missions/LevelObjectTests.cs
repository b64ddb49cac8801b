/*
 * Checks how traps, loot boxes, bombs, switches and search spots behave when used, and what a
 * saved battle restores. Every test adds its own objects to one shared yard and calls them
 * directly, without playing out turns. Saved states are loaded both into a new battle and back
 * into the running one.
 */
namespace Vellmark.Tests.Missions;

public class LevelObjectTests
{
    /// <summary>
    /// The deaf thug stands at the far end of the yard, out of the way. The text closes with a line
    /// break so that tests can append their own lines.
    /// </summary>
    const string Yard = "size: 60x9\ncops: 1,1e 1,3e\ncriminals: Thug 58,2e deaf\n";

    [Fact]
    public void TrapsAndCollectedBoxesComeBackAsTheyWereSaved()
    {
        const string level = Yard + "objects: trap 3,1; trap 5,5; trap 7,7; box 6,3 loot=LOOT_TV; box 8,3 loot=LOOT_TV";
        TacticsSaveState saved;
        using (var fight = new BattleFixture(level))
        {
            var ground = fight.Battle.Battleground;
            // The walk along row 1 from column 1 to 4 crosses the trap at 3,1 and springs it. The
            // second is disarmed and the third left alone, so the save holds all three states.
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

        // The explosion came after the save, so loading must also clear whatever would make the
        // next mission check end the game.
        fight.Battle.LoadFromSavedState(saved);
        fight.Battle.Mission.CheckMissionState();

        Assert.False(fight.Battle.Mission.GameEnded);
    }

    [Fact]
    public void ALockTakesItsKeyOnOneUseAndItsCodeOnALaterOne()
    {
        using var fight = new BattleFixture(Yard + "objects: switch 2,1n id=Gate code=1234 key=KeyCard consumes");
        var (gate, cop) = (fight.Battle.Battleground.Switches[0], fight.Cop);

        // The code alone fails without the card. The card alone is consumed and remembered though
        // the use still returns false, so the later use needs only the code.
        Assert.False(gate.Use(cop, enteredPassword: true));
        cop.Items.Add(TacticsItems.KeyCard);
        Assert.False(gate.Use(cop, enteredPassword: false));
        Assert.False(cop.Items.Contains(TacticsItems.KeyCard));
        Assert.True(gate.Use(cop, enteredPassword: true));
        Assert.False(gate.CanBeUsed);
    }

    [Theory]
    [InlineData(TacticsItems.MedKitSmall, false, false)]
    [InlineData(TacticsItems.MedKitSmall, true, false)]
    [InlineData(TacticsItems.KeyCard, true, false)]
    [InlineData(TacticsItems.MedKitSmall, false, true)]
    public void AFindGoesToTheCopWhileHeHasRoomAKeyAlwaysAndNothingWhenTheScriptTakesIt(TacticsItems item, bool full, bool refused)
    {
        using var fight = new BattleFixture(Yard + $"props: safe 6,6s\nobjects: search 6,6 item={item} loot=LOOT_TV vanishes", _ => { },
            mission: refused ? new FindKeepingMission() : null);
        var (cop, spot, squad) = (fight.Cop, fight.Battle.Battleground.Lootables[0], fight.Phases.PlayerPhase);
        // Batons fill the slots up to the limit only in the rows marked full; otherwise the loop
        // is skipped.
        while (full && cop.Items.GetItemSlotCount() < GameManager.State.Inventory.MaxCopItemSlots)
            cop.Items.Add(TacticsItems.Baton);
        var carried = cop.Items.Count;

        Assert.Equal(!refused, spot.Loot(cop));

        // A special item goes to the cop even when he is full, while an ordinary one goes to the
        // squad's collection. A full cop finding a med kit thus gains 0 items and the squad 1;
        // when the mission refuses, nobody gains anything, yet the spot still counts as looted and
        // vanishes.
        var toCop = !refused && (!full || item.IsSpecialItem());
        Assert.Equal((true, false), (spot.IsLooted, spot.Data.LootableObject!.Active));
        Assert.Equal((carried + (toCop ? 1 : 0), toCop || refused ? 0 : 1, refused ? 0 : 1),
            (cop.Items.Count, squad.CollectedItems.Count, squad.CollectedLoot.Count));
    }

    /// <summary>The cop reports each find over the radio: a place with both loot and an item has him speak twice.</summary>
    [Theory]
    [InlineData("loot=LOOT_TV", false)]
    [InlineData("item=MedKitSmall", false)]
    [InlineData("item=MedKitSmall loot=LOOT_TV", true)]
    public void EachFindIsReportedWithALineOfItsOwn(string finds, bool twoLines)
    {
        using var fight = new BattleFixture(Yard + $"props: safe 6,6s\nobjects: search 6,6 {finds}", _ => { });
        TacticsCallOuts.ResetSoundTimings();

        Assert.True(fight.Battle.Battleground.Lootables[0].Loot(fight.Cop));
        Assert.True(TacticsCallOuts.IsSoundPlaying);
        // The end of the first line is worked out while it plays. A tenth of a second past it,
        // sound can only come from a second line.
        var firstOver = Time.Now + TacticsCallOuts.TimeTillSoundStop;
        fight.World.StepUntil(() => Time.Now > firstOver + 0.1f);
        Assert.Equal(twoLines, TacticsCallOuts.IsSoundPlaying);
    }

    /// <summary>
    /// Returning false here makes Loot report failure and hand out neither item nor loot.
    /// </summary>
    sealed class FindKeepingMission : BaseTacticsMission
    {
        public override bool OnLootCollected(TacticsLootable loot) => false;
    }
}
