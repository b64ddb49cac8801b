/*
 * Plays combat orders on small maps written as text and checks what they cost, whom they strike
 * and what they pay. Many tests take their battle from Start, which sets a thug a chosen number of
 * cells from the cop, then give the order through fight.Do and read the units afterwards. Offer
 * fetches an entry of the cop's menu when a test has to look at it or run one of its sub-actions.
 * Chance is either left to the seed or fixed through OverrideActionChance, 0 for failure and 1 for
 * success, which has to be set before the action runs.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Tests.Actions;

public sealed class CombatActionTests
{
    /// <summary>
    /// Start hands this to its cops, and several tests that lay out their own map pass it to
    /// BattleFixture directly, so a change here reaches both.
    /// </summary>
    static readonly TacticsItems[] Kit =
    [
        TacticsItems.Revolver, TacticsItems.Baton, TacticsItems.Taser, TacticsItems.Knife, TacticsItems.StunGrenade,
        TacticsItems.RevolverClip,
    ];

    [Theory]
    [InlineData(Arrest)]
    [InlineData(Taser)]
    [InlineData(FreezeOrder)]
    [InlineData(OrderToSurrender)]
    [InlineData(ShootHead)]
    [InlineData(ShootHand)]
    public void ARolledActionCostsAPointEitherWayAndPaysExperienceOnlyForSuccess(TacticsActions kind)
    {
        // Holds true once a success has been seen and false once a failure has, so a count of 2
        // means that both have been checked.
        var outcomes = new HashSet<bool>();
        for (var seed = 1; outcomes.Count < 2; seed++)
        {
            // Ends the search after seeds 1 to 39, so an action that can turn out just one way
            // fails here instead of looping without end.
            Assert.True(seed < 40, "Only one outcome ever happened.");
            // An arrest is tried from the neighbouring cell, with the thug at 2,2; the other
            // actions are tried from four cells away, with him at 5,2.
            using var fight = Start(seed, distance: kind == Arrest ? 1 : 4);
            var (cop, enemy) = (fight.Cop, fight.Enemy);
            var (points, bullets, experience) = (cop.ActionPoints, cop.NumBulletsInGun, cop.XP);

            fight.Do(cop, kind, enemy);

            // Success is read from the state the enemy is left in, since the six actions leave
            // different marks: death, arrest, stun, freeze or a wounded hand.
            var success = enemy is { IsDead: true } or { IsArrested: true } or { RemainingStunnedTurns: > 0 }
                or { RemainingFreezeTurns: > 0 }
                or { Injury: InjuryBodyParts.Hand };
            outcomes.Add(success);
            Assert.Equal(points - 1, cop.ActionPoints);
            // The two shots use up a bullet whether they hit or miss; the other four actions leave
            // the gun as it was.
            Assert.Equal(kind is ShootHead or ShootHand ? bullets - 1 : bullets, cop.NumBulletsInGun);
            // A failure must leave the experience untouched; after a success this check accepts
            // whatever the cop has earned.
            Assert.True(success || cop.XP == experience);
            Assert.False(cop.IsExecutingAction);
        }
    }

    /// <summary>
    /// The target stands at 6,4. Seen from 1,4 the line runs along row 4, so 5,4 and 7,4 are spared
    /// and 6,3 and 6,5 are struck. From 6,0 it runs along column 6 and the pairs swap. From 2,0
    /// none of the four neighbours lies in line, so they are all struck. The thug at 7,5, diagonal
    /// to the target, is in none of the results, and neither is the target.
    /// </summary>
    [Theory]
    [InlineData("1,4e", "6,3 6,5")]
    [InlineData("6,0n", "5,4 7,4")]
    [InlineData("2,0n", "5,4 6,3 6,5 7,4")]
    public void AShotgunsSpreadSparesThoseInLineWithTheTarget(string cop, string struck)
    {
        using var fight = new BattleFixture($"""
            size: 12x8
            cops: {cop}
            criminals: Thug 6,4e 5,4e 6,3e 6,5e 7,4e 7,5e
            """, TacticsItems.Shotgun);

        var reached = ShotgunUtility.GetUnitsInSpread(fight.Battle, fight.Cop, fight.Enemy);

        Assert.Equal(struck, string.Join(' ', reached.Select(unit => $"{unit.GridX},{unit.GridY}")));
    }

    /// <summary>The arrest sounds the signal of a perk used, and no click of handcuffs of its own.</summary>
    [Fact]
    public void AStunnedCriminalIsArrestedForCertain()
    {
        using var fight = Start();

        fight.Do(fight.Cop, Baton, fight.Enemy);
        // A chance of 1 makes the arrest below independent of the seed.
        Assert.Equal(1, Offer(fight, Arrest).Chance);
        fight.World.StepSeconds(3);
        // The ear is added after the wait and just before the arrest, so Heard holds nothing that
        // had fallen silent by then.
        var ear = new Node("Ear").Spawn().Add(new Ear());
        fight.Do(fight.Cop, Arrest, fight.Enemy);

        Assert.Contains("TacticsPerkUsed", ear.Heard);
        Assert.DoesNotContain("Handcuffs", ear.Heard);
        Assert.True(fight.Enemy.IsArrested);
        Assert.True(fight.Cop.XP > 0);
        Assert.False(fight.Phases.AlarmIsRaised);
    }

    [Fact]
    public void AFailedArrestSendsTheCopBackIntoCover()
    {
        // The low wall stands on the north side of the cop's own cell, so he has cover to leave
        // for the arrest and to come back to.
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e\nwalls: low-wall 1,2n\ncriminals: Thug 2,2e", Kit);
        fight.Cop.OverrideActionChance = 0;

        fight.Do(fight.Cop, Arrest, fight.Enemy);

        Assert.Equal((false, true), (fight.Enemy.IsArrested, fight.Cop.AnimationLibrary.InLowCover));
    }

    /// <summary>
    /// An earlier leg wound turns a hit on hand, leg or torso into a kill, while an unhurt man dies
    /// of the head shot alone.
    /// </summary>
    [Theory]
    [InlineData(ShootHand, false)]
    [InlineData(ShootLeg, false)]
    [InlineData(ShootTorso, false)]
    [InlineData(ShootHead, false)]
    [InlineData(ShootHand, true)]
    [InlineData(ShootLeg, true)]
    [InlineData(ShootTorso, true)]
    public void TheAimingCardSaysWhatTheShotDoesToThisMan(TacticsActions shot, bool woundedBefore)
    {
        using var fight = Start(distance: 4);
        if (woundedBefore)
            fight.Enemy.Injury = InjuryBodyParts.Leg;
        // The card is read before the shot is fired, because the shot changes the enemy whom the
        // text describes.
        var part = Offer(fight, Gun).SubActions!.Single(action => action.ActionType == shot);
        var card = part.Description;
        fight.Cop.OverrideActionChance = 1;

        fight.Do(fight.Cop, shot, fight.Enemy);

        var kills = woundedBefore || shot == ShootHead;
        Assert.Equal(kills, fight.Enemy.IsDead);
        // For a wounded man the text is the same whichever part is aimed at; otherwise it is the
        // shot's own description.
        Assert.Equal(woundedBefore ? TextDatabase.Localize("ShootWounded_ActionDescription") : shot.GetDescription(), card);
    }

    [Fact]
    public void TheAlarmMarkOverAStunnedCriminalAndAWatchAreSaidInWords()
    {
        using var fight = Start();
        // Makes sure the word is absent at first, so that finding it later can be put down to the
        // blow.
        Assert.DoesNotContain(TextDatabase.Localize("HudStatusAlarmed"), StatusWords.Of(fight.Enemy));

        fight.Do(fight.Cop, Baton, fight.Enemy);
        fight.Cop.HasOverwatchBuff = true;
        // The flag is set directly here and not through an action, so the markers are brought up
        // to date by hand.
        fight.Cop.UpdateBuffMarkers();

        Assert.True(UnitOverlayInfoManager.HasPermanentMarker(fight.Enemy.Node, OverlayMarkers.Alarmed));
        Assert.Contains(TextDatabase.Localize("HudStatusAlarmed"), StatusWords.Of(fight.Enemy));
        Assert.Contains(TextDatabase.Localize("HudStatusOverwatch"), StatusWords.Of(fight.Cop));
    }

    [Fact]
    public void ATaserNeedsTimeToCharge()
    {
        using var fight = Start();

        fight.Do(fight.Cop, Taser, fight.Enemy);

        // One of the cop's two action points is still left, so a lack of points is not what
        // disables the entry. It does stay in the menu, or Offer would throw.
        Assert.False(Offer(fight, Taser).IsEnabled);
    }

    [Fact]
    public void AClipCanBeThrownAtAManInHandcuffsButNotAtOneWhoIsDown()
    {
        using var fight = Start(distance: 3);
        fight.Enemy.Arrest(fight.Cop);
        Assert.True(fight.Battle.Battleground.CanThrowClipTo(fight.Cop, fight.Enemy));

        // The torso wound is what puts the man down; he is still under arrest, so the changed
        // answer comes from the wound.
        fight.Enemy.Injury = InjuryBodyParts.Torso;
        Assert.False(fight.Battle.Battleground.CanThrowClipTo(fight.Cop, fight.Enemy));
    }

    [Fact]
    public void AGrenadeStunsWhoeverItReachesAndACancelledOneIsKept()
    {
        // Two thugs stand beside the landing cell 5,2 and the third is far off at 58,2, which
        // gives the stunned pattern true, true, false.
        using var fight = new BattleFixture("size: 60x5\ncops: 1,2e\ncriminals: Thug 6,2e 6,3e; Thug 58,2e deaf", Kit);
        var (driver, hands) = fight.ByHand();

        hands.Act(fight.Cop, fight.Cop, StunGrenade);
        driver.WaitUntil(() => fight.Battle.InputManager.IsThrowingGrenade, "the aiming");
        // A single press marks the cell without throwing, so Escape can still call the grenade
        // back with both points and the item kept.
        driver.Click(fight.Battle.CameraController.GameCamera.WorldToScreen(fight.Battle.Grid[5, 2].PositionWorldSpace3D));
        driver.Press(Engine.Input.Key.Escape);
        hands.Settle();
        Assert.Equal((2, true), (fight.Cop.ActionPoints, fight.Cop.Items.Contains(TacticsItems.StunGrenade)));

        Assert.True(hands.Act(fight.Cop, fight.Cop, StunGrenade) && hands.ChooseCell(fight.Battle.Grid[5, 2]));
        hands.Settle();
        Assert.Equal([true, true, false], fight.Enemies.Select(enemy => enemy.RemainingStunnedTurns > 0));
        Assert.False(fight.Cop.Items.Contains(TacticsItems.StunGrenade));
    }

    [Fact]
    public void AGrenadeFliesOnlyAtTheSecondPressInARowOnOneCell()
    {
        using var fight = new BattleFixture("size: 60x5\ncops: 1,2e\ncriminals: Thug 6,2e 6,3e; Thug 58,2e deaf", Kit);
        var (driver, hands) = fight.ByHand();
        var camera = fight.Battle.CameraController.GameCamera;
        hands.Act(fight.Cop, fight.Cop, StunGrenade);
        driver.WaitUntil(() => fight.Battle.InputManager.IsThrowingGrenade, "the aiming");

        // The first 5 marks a cell, 4 moves the mark, and the next 5 counts as a first press again
        // because 4 came between. The last 5 repeats the one before it and throws. The check at
        // the top of the loop proves that the aiming was still on before all four presses.
        foreach (var x in (int[])[5, 4, 5, 5])
        {
            Assert.True(fight.Battle.InputManager.IsThrowingGrenade, $"Thrown before the press on {x}.");
            driver.Click(camera.WorldToScreen(fight.Battle.Grid[x, 2].PositionWorldSpace3D));
            driver.Wait(0.2f);
        }
        hands.Settle();

        Assert.Equal([true, true, false], fight.Enemies.Select(enemy => enemy.RemainingStunnedTurns > 0));
    }

    [Fact]
    public void InvisibilityIsNotOfferedWhileACriminalIsOnAlert()
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 6,2e", Kit);
        // Far more points than the order needs, so that a refusal later on is not about the price.
        fight.Battle.DovrinPoints = 1000;
        Assert.True(SpellBookActions.Invisibility.CanBeUsed(fight.Battle));

        // The walk from 1,2 to 8,2 leads past the thug at 6,2 and puts him on alert.
        fight.Move(fight.Cop, 8, 2);

        Assert.True(fight.Enemy.IsInAlert);
        Assert.False(SpellBookActions.Invisibility.CanBeUsed(fight.Battle));
        // Execute has to refuse by itself: called without a CanBeUsed check, it must leave the
        // points at 1000.
        SpellBookActions.Invisibility.Execute(fight.Battle);
        Assert.Equal(1000, fight.Battle.DovrinPoints);
    }

    /// <summary>
    /// With the rush, a missed plain shot is fired again: two bullets go to 0. With one bullet
    /// there is nothing left to repeat with. Without the rush, or with an aimed shot, one of two
    /// bullets remains.
    /// </summary>
    [Theory]
    [InlineData(Gun, true, 2, 0)]
    [InlineData(Gun, true, 1, 0)]
    [InlineData(Gun, false, 2, 1)]
    [InlineData(AimedShot, true, 2, 1)]
    public void OnlyTheRushWithABulletToSpareFiresAMissedPlainShotAgain(TacticsActions kind, bool rush, int bullets, int left)
    {
        using var fight = Start(distance: 4, perks: rush ? [TacticsSkills.AdrenalineRush, TacticsSkills.AimedShot] : [TacticsSkills.AimedShot]);
        var cop = fight.Cop;
        cop.NumBulletsInGun = bullets;
        var head = Offer(fight, kind).SubActions!.Single(part => part.ActionType == ShootHead);
        Assert.True(head.IsEnabled);
        cop.OverrideActionChance = 0;

        fight.Await(done => head.Execute(done, doCallout: true));

        Assert.Equal((left, InjuryBodyParts.None), (cop.NumBulletsInGun, fight.Enemy.Injury));
        // The aimed shot takes both action points. The plain one takes a single point, even when
        // the rush fires it twice.
        Assert.Equal(kind == AimedShot ? 0 : 1, cop.ActionPoints);
        Assert.False(cop.IsDoingAimedShot);
    }

    [Theory]
    [InlineData(VellmarkMapLocations.None, Arrest, 2, false)]
    [InlineData(VellmarkMapLocations.None, ShootHand, 0, true)]
    [InlineData(VellmarkMapLocations.Bank, Arrest, 0, false)]
    [InlineData(VellmarkMapLocations.Bank, ShootHand, 0, false)]
    public void ASuccessPaysPointsForAnArrestAndExperienceForAHitExceptInTheFirstMission(
        VellmarkMapLocations location, TacticsActions kind, int points, bool paidExperience)
    {
        using var fight = Start(distance: kind == Arrest ? 1 : 4);
        GameManager.State.Tactics.Location = location;
        // Fixes the reward at 2, so the expected points do not hang on the configured value.
        GameParametersDatabase.Instance.ArrestDovrinPoints = 2;
        var before = fight.Battle.DovrinPoints;
        fight.Cop.OverrideActionChance = 1;

        fight.Do(fight.Cop, kind, fight.Enemy);

        Assert.True(fight.Enemy is { IsArrested: true } or { Injury: InjuryBodyParts.Hand });
        Assert.Equal((points, paidExperience), (fight.Battle.DovrinPoints - before, fight.Cop.XPChanged));
    }

    /// <summary>The lesson on the action book points just above its button; with the button out of sight it waits for later.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPointsEarnedPointTheLessonJustAboveTheActionBook(bool bookShown)
    {
        using var fight = Start();
        GameSettings.Current.Tutorial.SpellBookTutorial = false;
        fight.Battle.TacticsUI.TopPanel.SpellBookButton.Active = bookShown;
        fight.Cop.OverrideActionChance = 1;

        fight.Do(fight.Cop, Arrest, fight.Enemy);

        Assert.Equal(bookShown, TutorialMessageWindow.AnyIsOpen);
        // The flag stays false in both cases: opening the window does not set it, and with the
        // button hidden the lesson is still owed.
        Assert.False(GameSettings.Current.Tutorial.SpellBookTutorial);
        if (bookShown)
            Assert.Equal(new Vector2(0, 0.25f), TutorialMessageWindow.Instance.ArrowOffset);
    }

    [Fact]
    public void ATutorialStepLeavesOnlyItsActionAndTheEntriesThatLeadToIt()
    {
        using var fight = Start(perks: [TacticsSkills.AimedShot]);
        // The list is fetched before the tutorial step is set, so the checks below show that the
        // change reaches entries already handed out.
        var actions = fight.Cop.GetActions(fight.Enemy);

        fight.Cop.SetTutorialAction(ShootHead);

        var shots = actions.Where(action => action.ActionType is Gun or AimedShot).ToList();
        Assert.Equal(2, shots.Count);
        Assert.All(shots, shot => Assert.True(shot.IsActiveTutorial));
        // The head shot is the last of four sub-actions, hence the single true at the end.
        Assert.All(shots, shot => Assert.Equal([false, false, false, true], shot.SubActions!.Select(part => part.IsActiveTutorial)));
        Assert.All(actions.Except(shots), action => Assert.False(action.IsActiveTutorial));
        // The arrest is still available and active in itself; the tutorial step is what keeps it
        // from being enabled.
        Assert.Contains(actions, action => action.ActionType == Arrest && action.IsAvailable && action.IsActive && !action.IsEnabled);

        fight.Cop.ClearTutorialAction();

        Assert.All(actions.Concat(shots.SelectMany(shot => shot.SubActions!)), action => Assert.True(action.IsActiveTutorial));
    }

    /// <summary>With exactly the price in hand every order is for sale; once the alarm is up, only those that need no surprise.</summary>
    [Theory]
    [InlineData(SpellBookActions.Overwatch, true)]
    [InlineData(SpellBookActions.Accuracy, true)]
    [InlineData(SpellBookActions.Invisibility, false)]
    [InlineData(SpellBookActions.Haste, true)]
    [InlineData(SpellBookActions.PinPoint, true)]
    [InlineData(SpellBookActions.ShockAndAwe, false)]
    [InlineData(SpellBookActions.XRay, false)]
    public void UnderAlarmOnlyTheOrdersThatNeedNoSurpriseAreSold(SpellBookActions order, bool soldUnderAlarm)
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 10,2e",
            cop => cop.Items.Add(new TacticsItem(TacticsItems.Revolver) { Bullets = 6 }));
        // Sets the points to the exact cost and keeps that number, so a sale must leave 0 and a
        // refusal the full price.
        var price = fight.Battle.DovrinPoints = order.GetCost(fight.Battle);
        Assert.True(order.CanBeUsed(fight.Battle));

        fight.Phases.RaiseAlarmForAll();
        Assert.Equal(soldUnderAlarm, order.CanBeUsed(fight.Battle));
        // XRay stops after the check on its sale; the other orders are also executed, to see
        // whether the price is taken.
        if (order == SpellBookActions.XRay)
            return;
        order.Execute(fight.Battle);
        Assert.Equal(soldUnderAlarm ? 0 : price, fight.Battle.DovrinPoints);
    }

    /// <summary>A criminal with his back to the cop, and a second far away so that the battle goes on.</summary>
    /// <summary>Notes every sound that plays while it listens.</summary>
    sealed class Ear : Component
    {
        /// <summary>
        /// A set, so a sound that lasts over many frames is noted once.
        /// </summary>
        public HashSet<string> Heard { get; } = [];

        protected override void OnLateUpdate()
        {
            foreach (var source in SoundEffectManager.Instance.Node.GetAllInChildren<AudioSource>())
            {
                // The pattern passes over sources that are silent or have no clip, so the name can
                // be read without a null check.
                if (source is { IsPlaying: true, Clip: { } clip })
                    Heard.Add(clip.Name);
            }
        }
    }

    /// <summary>
    /// The thug's column is 1 + distance: 1 puts him at 2,2 beside the cop, 4 at 5,2. Perks passed
    /// in replace the default OrderToSurrender and do not add to it, so a test that needs both must
    /// list both.
    /// </summary>
    static BattleFixture Start(int seed = 1, int distance = 1, TacticsSkills[]? perks = null) =>
        new($"size: 60x5\ncops: 1,2e 1,0e\ncriminals: Thug {1 + distance},2e; Thug 58,2e deaf", cop =>
        {
            cop.Items.AddRange(Kit);
            cop.Stats.Skills.AddRange(perks ?? [TacticsSkills.OrderToSurrender]);
        }, seed);

    /// <summary>
    /// First throws when the menu has no such entry, so a missing action fails the test here.
    /// </summary>
    static TacticsAction Offer(BattleFixture fight, TacticsActions kind) =>
        fight.Cop.GetActions(fight.Enemy).First(action => action.ActionType == kind);
}
