/*
 * Covers healing, clips passed between cops, cancelled choices, the sniper and the haste order.
 * Many orders go through the hands from fight.ByHand, which click a pin or a menu entry; some need
 * a second choice of a cell before they start, so Act and ChooseCell are chained and Settle
 * follows before the result is read. Where a cop treats himself or a criminal, the menu entry is
 * executed directly under fight.Await. The checks look at the wound, the points left and whether
 * the item was used up.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.Actions;

/// <summary>What cops do for one another, and what the sniper and the action book do for them, ordered by real clicks.</summary>
public sealed class SupportActionTests
{
    const string Yard = "size: 60x9\ncops: 3,4e 4,4e\ncriminals: Thug 58,2e deaf\n";

    /// <summary>
    /// The number is the entry's place in the menu of the patient's pin: 1 for the big kit, 2 for
    /// the small one.
    /// </summary>
    [Theory]
    [InlineData(1, MedKitBig, InjuryBodyParts.None)]
    [InlineData(2, MedKitSmall, InjuryBodyParts.Torso)]
    public void OnlyTheBigKitGetsADownedCopUpButEitherStopsHisBleeding(int option, TacticsItems kit, InjuryBodyParts woundAfter)
    {
        using var fight = new BattleFixture(Yard, MedKitBig, MedKitSmall);
        var patient = fight.Cops[1];
        fight.Await(done => patient.TakeDamage(InjuryBodyParts.Torso, true, fight.Enemy, done));
        fight.EndTurn();
        var (_, hands) = fight.ByHand();

        Assert.True(hands.UsePin(fight.Cop, patient.GridWorldPosition3D, option));
        hands.Settle();

        Assert.Equal((woundAfter, 0), (patient.Injury, patient.BloodlossTurnsTillDeath));
        Assert.Equal((1, false), (fight.Cop.ActionPoints, fight.Cop.Items.Contains(kit)));
    }

    /// <summary>A cop may see to his own hand or leg, never to his own torso; the kit is gone as soon as he starts.</summary>
    [Theory]
    [InlineData(InjuryBodyParts.Hand, true)]
    [InlineData(InjuryBodyParts.Leg, true)]
    [InlineData(InjuryBodyParts.Torso, false)]
    [InlineData(InjuryBodyParts.None, false)]
    public void ACopTreatsHisOwnLimbsButNotHisTorso(InjuryBodyParts wound, bool treats)
    {
        using var fight = new BattleFixture(Yard, MedKitBig);
        var cop = fight.Cop;
        cop.Injury = wound;
        var kit = cop.GetActions(cop).First(action => action.ActionType == TacticsActions.MedKitBig);

        // The kit is listed for all four wounds; IsActive is what separates those he may treat.
        Assert.Equal((true, treats), (kit.IsAvailable, kit.IsActive));
        if (!treats)
            return;
        fight.Await(done =>
        {
            kit.Execute(done, doCallout: true);
            // Checked between Execute and the end of the action, because a check after Await could
            // not tell when the kit was taken.
            Assert.False(cop.Items.Contains(MedKitBig));
        });
        Assert.Equal((InjuryBodyParts.None, 1), (cop.Injury, cop.ActionPoints));
    }

    /// <summary>A criminal patched up while he is awake and unaware knows at once where the cop stands.</summary>
    [Fact]
    public void ATreatedCriminalTurnsOnTheCopWhoTreatedHim()
    {
        using var fight = new BattleFixture("size: 60x9\ncops: 3,4e\ncriminals: Thug 4,4w; Thug 58,2e deaf", MedKitSmall);
        var (cop, patient) = (fight.Cop, fight.Enemy);
        patient.Injury = InjuryBodyParts.Leg;
        // The thug must be unaware to begin with, or his alert at the end would prove nothing.
        Assert.False(patient.IsInAlert);

        var kit = cop.GetActions(patient).First(action => action.ActionType == TacticsActions.MedKitSmall);
        fight.Await(done => kit.Execute(done, doCallout: true));

        Assert.Equal((InjuryBodyParts.None, true, false), (patient.Injury, patient.IsInAlert, cop.Items.Contains(MedKitSmall)));
    }

    [Theory]
    [InlineData(Revolver, 1)]
    [InlineData(Taser, 0)]
    public void AClipReachesOnlyACopWhoseGunItFits(TacticsItems weapon, int thrown)
    {
        using var fight = new BattleFixture("size: 60x9\ncops: 3,4e 6,4e\ncriminals: Thug 58,2e deaf", weapon);
        var (_, hands) = fight.ByHand();
        var experience = fight.Cop.XP;
        // The clip goes to the first cop alone, so the counts start at 1 and 0. With revolvers
        // they end at 0 and 1; with tasers they stay.
        fight.Cop.Items.Add(RevolverClip);

        Assert.True(hands.Act(fight.Cop, fight.Cop, TacticsActions.ThrowClip) && hands.ChooseCell(fight.Battle.Grid[6, 4]));
        hands.Settle();

        Assert.Equal([1 - thrown, thrown], fight.Cops.Select(cop => cop.Items.GetItemCount(RevolverClip)));
        // A throw costs no action point, and experience is paid when the clip really changes
        // hands.
        Assert.Equal((2, thrown > 0), (fight.Cop.ActionPoints, fight.Cop.XP > experience));
    }

    [Theory]
    [InlineData(TacticsActions.Trade)]
    [InlineData(TacticsActions.ThrowClip)]
    public void ACancelledChoiceOfTargetLeavesTheCopAbleToAct(TacticsActions kind)
    {
        using var fight = new BattleFixture(Yard, Revolver, RevolverClip, RevolverClip, Rifle);
        var (driver, hands) = fight.ByHand();

        Assert.True(hands.Act(fight.Cop, fight.Cop, kind));
        driver.WaitUntil(() => fight.Battle.InputManager.IsDoingAreaAction, "the choice of a target");
        driver.Press(Engine.Input.Key.Escape);

        // Switching the weapon shows that the cancelled choice no longer holds the cop up. Two
        // points remain, so neither step has cost him one.
        Assert.True(hands.Act(fight.Cop, fight.Cop, TacticsActions.SwitchWeapon));
        hands.Settle();
        Assert.Equal((2, WeaponTypes.Rifle), (fight.Cop.ActionPoints, fight.Cop.ActiveWeaponType));
    }

    [Fact]
    public void TheSniperScoutsARoomForOneTurnAndShootsOnceHeIsReadyAgain()
    {
        using var fight = new BattleFixture("""
            size: 30x20
            cops: 8,10e
            rooms: building brick; hall 14,12:17,15
            criminals: Thug 13,8e deaf; Thug 16,14e deaf
            """, Revolver);
        var (driver, hands) = fight.ByHand();
        var hidden = fight.Enemies[1];
        var pointerLocked = false;
        // Looks at the pointer on every step and keeps a true once seen, so a lock that has ended
        // by the time of the check is still noticed.
        driver.Stepped += () => pointerLocked |= Host.Current.CursorLocked;

        // The cell lies inside the hall, so this call scouts the room and uncovers the thug at
        // 16,14; the pointer is not locked for it.
        Assert.True(hands.Snipe(fight.Battle.Grid[15, 13]));
        Assert.False(pointerLocked);
        Assert.Equal((true, false), (hidden.IsVisible, fight.Battle.InputManager.SniperCanBeSelected));
        fight.EndTurn();
        Assert.False(hidden.IsVisible);

        // Starts at 1 because one turn has already been ended above: a cooldown of 3 would leave
        // two more to play.
        for (var turn = 1; turn < GameParametersDatabase.Instance.SniperCooldown; turn++)
            fight.EndTurn();
        hands.Settle();
        Assert.True(hands.Snipe(fight.Battle.Grid[13, 8]));
        Assert.True(fight.Enemy.IsDead);
        Assert.Equal((true, false), (pointerLocked, Host.Current.CursorLocked));
    }

    [Fact]
    public void HasteGivesASpentCopHisPinsBack()
    {
        using var fight = new BattleFixture("size: 60x9\ncops: 3,4e\ncriminals: Thug 58,2e deaf\nobjects: box 6,4 loot=LOOT_TV");
        var (_, hands) = fight.ByHand();
        // Two moves of one cell spend both action points and leave the cop at 5,4, beside the box.
        fight.Move(fight.Cop, 4, 4);
        fight.Move(fight.Cop, 5, 4);
        fight.Battle.DovrinPoints = 1000;

        SpellBookActions.Haste.Execute(fight.Battle);

        // The pin is used straight after the order, with no new move or turn between, so it must
        // have come back through haste.
        Assert.True(hands.UsePin(fight.Cop, fight.Battle.Grid[6, 4].PositionWorldSpace3D));
        hands.Settle();
        Assert.True(fight.Cop.IsCarrying);
    }
}
