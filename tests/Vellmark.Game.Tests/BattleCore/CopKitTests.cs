/*
 * Checks which weapons a cop's slots take from his kit, how far he can then reach and walk, and
 * which partner is chosen to watch him. Each test builds its own BattleFixture from a short text
 * map, changes the first cop where needed and reads the result back from him. Reaches and the
 * carrying penalty are compared with the shared GameParametersDatabase, so retuning those values
 * does not break the tests.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.BattleCore;

/// <summary>What a cop takes into battle from his kit, how far he reaches with it, and who watches his back.</summary>
public sealed class CopKitTests
{
    /// <summary>
    /// The order of the kit does not matter: Revolver beats a Glock listed before it, and Rifle
    /// beats Shotgun. With both slots filled the small weapon is in hand and switching is possible;
    /// a Taser fills neither slot yet is still held.
    /// </summary>
    [Theory]
    [InlineData(new[] { Glock, Revolver, Shotgun, Rifle }, Revolver, Rifle, Revolver, true)]
    [InlineData(new[] { Shotgun, Glock }, Glock, Shotgun, Glock, true)]
    [InlineData(new[] { Glock, Revolver }, Revolver, None, Revolver, false)]
    [InlineData(new[] { Rifle }, None, Rifle, Rifle, false)]
    [InlineData(new[] { Taser }, None, None, Taser, false)]
    [InlineData(new TacticsItems[] { }, None, None, None, false)]
    public void TheKitFillsTheSlotsInOrderOfPreference(
        TacticsItems[] kit, TacticsItems small, TacticsItems big, TacticsItems inHand, bool canSwitch)
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 10,2e", kit);
        var cop = fight.Cop;

        Assert.Equal(
            (small, big, inHand, canSwitch),
            (cop.SmallWeapon.Item?.Item ?? None, cop.BigWeapon.Item?.Item ?? None, cop.ActiveWeapon?.Item?.Item ?? None, cop.CanSwitchWeapon));
        if (kit.Length == 0)
            Assert.Equal((UnitWeapon.UnarmedRange, 0, false), (cop.MaxShotRange, cop.NumBulletsInGun, cop.CanReload));
    }

    [Fact]
    public void ARestingTaserWidensTheReachOfAnUnarmedCopAndOneThatIsRechargingDoesNot()
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e 1,4e\ncriminals: Thug 10,2e", Taser);
        var (cop, reach) = (fight.Cop, GameParametersDatabase.Instance.WeaponRangeTaser);
        // Only the hand is emptied. The Taser stays among the items, which is why it can still
        // widen the reach until its cooldown is set.
        cop.ActiveWeapon = null;
        Assert.Equal(Math.Max(UnitWeapon.UnarmedRange, reach), cop.CurrentInteractionRange);

        cop.Items.GetItem(Taser)!.CoolDown = 1;
        Assert.Equal(UnitWeapon.UnarmedRange, cop.CurrentInteractionRange);
    }

    [Fact]
    public void ATiredCopCarryingABodyWalksLess()
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e 1,4e\ncriminals: Thug 10,2e", cop => cop.Stats.Speed = 3);
        var (cop, load) = (fight.Cop, GameParametersDatabase.Instance.CarryWeightSpeedDeduction);
        // Speed 3 plus 5 gives 8; tiredness then takes 1 and the carried body takes the tuned
        // deduction.
        Assert.Equal(8, cop.MaxMoveDistance);

        cop.EmployeeData.Stats.IsTired = true;
        cop.CarryingUnit = fight.Cops[1];
        Assert.Equal(3 + 5 - 1 - load, cop.MaxMoveDistance);
        cop.CarryingUnit = null;
    }

    /// <summary>The watched cop stands at 13,0; the others are listed in the order of their start cells.</summary>
    [Theory]
    [InlineData("1,0e 25,0e", 1)]
    [InlineData("25,0e 1,0e", 1)]
    [InlineData("7,0e 26,0e", 0)]
    [InlineData("0,0e 26,0e", -1)]
    public void TheNearestPartnerWithinTwelveCellsWatchesAndOfTwoAsNearTheLaterOne(string partners, int guardian)
    {
        // From column 13, columns 1 and 25 are both 12 away, so the tie goes to the second one
        // listed, whichever side he is on. Columns 0 and 26 are 13 away and out of range.
        using var fight = new BattleFixture($"size: 28x3\ncops: 13,0e {partners}\ncriminals: Thug 26,2e deaf");
        var cop = fight.Cop;

        cop.UpdateBeingWatched();

        Assert.Same(guardian < 0 ? null : fight.Cops[1 + guardian], cop.CopWatchingThisUnit);
        // Cops[0] is the watched cop, so partner n is Cops[1 + n]. The row with -1 falls back to
        // the first partner, who was not watching anyway.
        fight.Cops[1 + Math.Max(guardian, 0)].CanWatchOtherCops = false;
        cop.UpdateBeingWatched();
        Assert.NotSame(fight.Cops[1 + Math.Max(guardian, 0)], cop.CopWatchingThisUnit);
    }
}
