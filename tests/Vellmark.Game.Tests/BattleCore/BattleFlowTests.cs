/*
 * Plays short stretches of a battle in a BattleFixture built from a text level, then checks the
 * turn counters, the units and the save record. Move, Do and EndTurn let an order run its course,
 * while StartMove only begins one, so the test itself steps the world to the moment it wants to
 * interrupt. The save tests take a TacticsSaveState first, disturb the battle, and load the state
 * either into the same scene or into a second fixture; Xml turns states into text so that two can
 * be compared whole. The last tests build squads through StartingSquads without a battle.
 */
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Vellmark.Tests.BattleCore;

public class BattleFlowTests
{
    // A walk north past the end of the wall brings the criminal into the cop's sight.
    const string BehindTheWall = """
        size: 16x10
        walls: edge 3,0:3,4e kind=Wall
        cops: 3,2n
        criminals: Thug 7,2e
        """;

    /// <summary>
    /// The save tests' common ground. The second cop at 2,1 shares a row with the trap at 5,1, the
    /// third at 3,8 has the Thug at 6,8 three cells off on his own row, and the three turns leave
    /// room to end two and still be playing.
    /// </summary>
    const string Yard = """
        size: 24x10
        battle: turns=3
        walls: edge 8,0:8,5e kind=Wall
        zones: safe 0,8:1,9
        cops: 1,1e 2,1e 3,8e
        objects:
          - trap 5,1
          - hostage 4,7
          - civilian 4,9
        criminals:
          - Thug 11,2e
          - Thug 6,8e
        """;

    /// <summary>
    /// The render scale is stored as a percentage in the options and as a fraction in the host, so
    /// 100 against 0.75 shows that opening the level did not push the options onto the host.
    /// </summary>
    [Fact]
    public void AMissionStartLeavesTheGraphicsAsTheyStandOnTheDesktop()
    {
        // Set by hand before the level opens, as the developer's keys do; the options say otherwise.
        using var fight = new BattleFixture("size: 8x8\ncops: 1,1", cop =>
        {
            Host.Current.RenderScale = 0.75f;
            RenderSettings.Current.EnableKeyword(GameSettings.FoliageAnimation);
        });
        Assert.Equal(100, GameSettings.Current.RenderScale);
        Assert.Equal((0.75f, true), (Host.Current.RenderScale, RenderSettings.Current.IsKeywordEnabled(GameSettings.FoliageAnimation)));
    }

    [Fact]
    public void PhasesAlternateUntilTheTurnsRunOut()
    {
        using var fight = new BattleFixture("""
            size: 8x8
            battle: turns=3
            cops: 1,1 2,1
            """, cop => cop.Stats.Skills.Add(TacticsSkills.Bide));
        // The walk to the far corner uses up the first cop's points, which is why the selection
        // passes to the second without being asked.
        fight.Move(fight.Cop, 7, 7);
        Assert.Same(fight.Cops[1], fight.Phases.PlayerPhase.SelectedUnit);

        fight.EndTurn();
        // Each side's phase counts by itself, so after one full round the player's second turn is
        // phase 3 (player 1, enemy 2, player 3), and the turns left have gone from 3 to 2.
        Assert.Equal((3, 2, 2), (fight.Phases.PhaseNumber, fight.Phases.TurnNumber, fight.Phases.TurnsLeft));
        // Both cops have Bide. The one who walked starts the new turn with 2 points, while the one
        // who kept his starts with 3.
        Assert.Equal([2, 3], fight.Cops.Select(cop => cop.ActionPoints));

        fight.EndTurn();
        // Two rounds are spent here and one turn remains, so the mission must still be open; only
        // the third EndTurn uses up the last turn and fails it.
        Assert.False(fight.Battle.Mission.GameEnded);
        fight.EndTurn();
        Assert.True(fight.Battle.Mission.IsFailed);
    }

    /// <summary>
    /// Only the first case ends the phase: nobody has points and a lesson is running. With a point
    /// left (second case), or with no lesson (third), the same call leaves the player's phase
    /// active.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    public void TakingControlAwayInALessonStepThatLeftNobodyAbleToActEndsTheTurn(int pointsLeft, bool inLesson, bool stillActive)
    {
        using var fight = new BattleFixture("size: 8x8\ncops: 1,1 2,1");
        var phase = fight.Phases.PlayerPhase;
        if (inLesson)
            fight.Battle.InputManager.SetTutorialAction(new TutorialAction(1, 1, 1, 1), null, null, null);
        foreach (var cop in fight.Cops)
            cop.ActionPoints = pointsLeft;

        phase.IsControlDisabled = true;
        Assert.Equal((stillActive, stillActive ? TeamSide.Player : TeamSide.Enemy), (phase.IsActive, fight.Phases.CurrentSide));
        // Ending the phase must not hand control back as a side effect: the flag stays as it was
        // set in all three cases.
        Assert.True(phase.IsControlDisabled);
    }

    [Fact]
    public void TheSquadsQueriesPassOverTheSpentAndTheHurt()
    {
        using var fight = new BattleFixture("""
            size: 10x6
            cops: 1,1 4,1 7,1
            """);
        var phase = fight.Phases.PlayerPhase;
        var (first, second, third) = (fight.Cops[0], fight.Cops[1], fight.Cops[2]);
        Assert.False(phase.HeavyLosses);

        second.ActionPoints = 0;
        // The search goes round the squad from the given cop. From the first it skips the spent
        // second and finds the third, from the third it wraps round to the first, and null starts
        // at the head of the list.
        Assert.Equal([third, first, first],
            new[] { phase.GetNextAvailableUnit(first), phase.GetNextAvailableUnit(third), phase.GetNextAvailableUnit(null) });

        third.Injury = InjuryBodyParts.Leg;
        Assert.True(phase.HeavyLosses);
        // The third cop is asked about his own cell, yet he is hurt and so passed over. The
        // second, three cells away, beats the first at six, and having no points does not rule him
        // out here as it does in GetNextAvailableUnit.
        Assert.Same(second, phase.GetClosestCop(third.GridX, third.GridY));

        first.ActionPoints = third.ActionPoints = 0;
        Assert.Null(phase.GetNextAvailableUnit(first));
    }

    [Fact]
    public void AWalkThatHaltsForADiscoveryGoesOnAndPaysOnce()
    {
        using var fight = new BattleFixture(BehindTheWall);
        Assert.False(fight.Enemy.IsVisible);
        fight.Move(fight.Cop, 3, 7);
        Assert.Contains(fight.Enemy, fight.Phases.PlayerPhase.VisibleDuringTurn);
        // The discovery splits the walk of five cells in two, but it costs a single point: one is
        // left once he has arrived.
        Assert.Equal((7, 1, false), (fight.Cop.GridY, fight.Cop.ActionPoints, fight.Cop.IsMoving));
    }

    /// <summary>
    /// However far the camera has got in showing a walk's discovery, a load undoes the walk: nothing of it goes on afterwards,
    /// pays for itself, or reports its end to the squad.
    /// </summary>
    [Fact]
    public void ALoadDuringADiscoveryLeavesNothingOfTheWalkToGoOn()
    {
        using var fight = new BattleFixture(BehindTheWall);
        var (cop, seen) = (fight.Cop, fight.Phases.PlayerPhase.VisibleDuringTurn);
        var saved = fight.Save();
        // Twenty rounds, each loading three frames later into the discovery than the one before
        // (0, 3, 6 up to 57), so that the load falls into its different stages.
        for (var frames = 0; frames < 60; frames += 3)
        {
            fight.StartMove(cop, 3, 7);
            // The same collection is watched in every round. The load at the end of a round has to
            // empty it, or the next wait would be over before the walk had found anybody.
            fight.World.StepUntil(() => seen.Contains(fight.Enemy));
            // Stops early if the walk finishes first, so the longer delays still load right after
            // its end.
            for (var i = 0; i < frames && cop.IsExecutingAction; i++)
                fight.World.StepFrames();
            LoadAndExpectTheTurnAsSaved(fight, cop, saved, (3, 2), cop.MaxActionPointsCount);
        }
    }

    /// <summary>Loads the save and lets five seconds pass: the cop must stand where he stood, with his points, idle and silent.</summary>
    static void LoadAndExpectTheTurnAsSaved(BattleFixture fight, Cop cop, TacticsSaveState saved, (int X, int Y) cell, int points)
    {
        fight.Battle.LoadFromSavedState(saved);
        var reports = 0;
        // A named local function, because the same handler has to be taken off again: the caller
        // above comes here twenty times with one cop. It is attached only after the load, so
        // whatever it counts is left over from the undone walk.
        void Count(TacticsUnit _) => reports++;
        cop.ActionDone += Count;
        fight.World.StepSeconds(5);
        cop.ActionDone -= Count;
        Assert.Equal((cell.X, cell.Y, points, false, false, 0),
            (cop.GridX, cop.GridY, cop.ActionPoints, cop.IsMoving, cop.IsExecutingAction, reports));
    }

    /// <summary>The cop who steps into the safe zone leaves a moment later; a load in that moment gives him back his points.</summary>
    [Fact]
    public void ALoadAsACopStepsIntoTheSafeZoneLeavesHisTurnAsSaved()
    {
        using var fight = new BattleFixture("""
            size: 10x4
            zones: safe 0,0:0,3
            cops: 3,1e 4,2e
            """);
        var cop = fight.Cop;
        // The wound comes before the save, and the points are read after both, so the load is
        // measured against what the hurt cop really had and not against a full turn.
        fight.Await(done => cop.TakeDamage(InjuryBodyParts.Hand, gunshot: true, null, done));
        var saved = fight.Save();
        var points = cop.ActionPoints;
        fight.StartMove(cop, 0, 1);
        fight.World.StepUntil(() => cop.IsInSafeZone);
        // Three frames past the border he is in the zone but his leaving is still under way, which
        // is the moment the load has to cancel.
        fight.World.StepFrames(3);
        LoadAndExpectTheTurnAsSaved(fight, cop, saved, (3, 1), points);
    }

    [Fact]
    public void ATrapEndsAWalkAndAPartnerCarriesTheVictimOut()
    {
        using var fight = new BattleFixture("""
            size: 10x4
            zones: safe 0,0:0,3
            cops: 2,1e 1,2e
            objects: trap 3,1
            """);
        var (victim, partner) = (fight.Cops[0], fight.Cops[1]);
        fight.Move(victim, 6, 1);
        // He was sent to 6,1 but stays on the trap's cell at 3,1 with a hurt leg, and the walk he
        // never finished still costs its point.
        Assert.Equal((3, InjuryBodyParts.Leg, 1), (victim.GridX, victim.Injury, victim.ActionPoints));

        // Sets the partner beside the victim directly, so that his own walk plays no part in the
        // test.
        partner.TeleportToNewCell(2, 1);
        fight.Await(done => partner.PickUpBody(victim, done));
        // Lifting the victim must free the cell he lay on, or it would stay blocked with nobody on
        // it.
        Assert.True(fight.Battle.Grid[3, 1].IsPassable);
        fight.Move(partner, 1, 1);
        fight.Await(done => partner.PutDownBody(0, 1, done));
        Assert.Equal((true, false), (victim.IsInSafeZone, partner.IsCarrying));
    }

    [Fact]
    public void ASavedBattleComesBackTheSameInItsSceneAndInANewOne()
    {
        TacticsSaveState saved;
        using (var fight = new BattleFixture(Yard, Arm))
        {
            // These orders give the save something to lose: a moved cop, a Thug hit by the taser,
            // a freed hostage and a completed round.
            fight.Move(fight.Cops[1], 6, 1);
            fight.Do(fight.Cops[2], TacticsActions.Taser, fight.Enemies[1]);
            fight.Await(fight.Battle.Battleground.Hostages[0].SaveHostage);
            fight.EndTurn();
            saved = fight.Save();

            // The first cop will be restored to the cell that the second has yet to leave.
            fight.Move(fight.Cops[0], 1, 3);
            fight.Cops[1].TeleportToNewCell(1, 1);
            // The load comes just after the player's phase has been ended, so it must also call
            // off the change of sides.
            fight.Phases.PlayerPhase.EndPhase();
            fight.Battle.LoadFromSavedState(saved);

            Assert.Equal(Xml(saved), Xml(fight.Save()));
            // Cell 1,1 was held by the second cop when the first was put back on it. It must end
            // up blocked by the first and not be freed by the second's departure, while 1,3 is
            // open again.
            Assert.Equal((false, true), (fight.Battle.Grid[1, 1].IsPassable, fight.Battle.Grid[1, 3].IsPassable));
            fight.EndTurn();
            // Ending one more round proves that the restored battle still runs: turn 3 is phase 5,
            // two phases to a turn after the first.
            Assert.Equal((3, 5), (fight.Phases.TurnNumber, fight.Phases.PhaseNumber));
        }

        // A different seed, so that nothing can match by drawing the same random numbers: what is
        // equal must come from the save.
        using var resumed = new BattleFixture(Yard, Arm, seed: 2, saved: saved);
        Assert.Equal(Xml(saved), Xml(resumed.Save()));
        Assert.Equal(WeaponTypes.Taser, resumed.Cop.ActiveWeaponType);

        static void Arm(Employee cop) => cop.Items.Add(TacticsItems.Taser);
    }

    [Fact]
    public void ACopWithoutAGunComesBackWithNothingInHand()
    {
        TacticsSaveState saved;
        using (var fight = new BattleFixture(Yard, cop => cop.Items.Add(TacticsItems.Baton)))
            saved = fight.Save();

        using var resumed = new BattleFixture(Yard, cop => cop.Items.Add(TacticsItems.Baton), saved: saved);
        Assert.Null(resumed.Cop.ActiveWeapon);
    }

    [Fact]
    public void ARestoredCopKeepsHisBoughtBuffsAndTheirMarkers()
    {
        TacticsSaveState saved;
        using (var fight = new BattleFixture(Yard, cop => cop.Items.Add(TacticsItems.Revolver)))
        {
            var cop = fight.Cop;
            (cop.HasOverwatchBuff, cop.HasAccuracyBuff, cop.AccuracyBuffMultiplier, cop.HasInvisibilityBuff) = (true, true, 2, true);
            saved = fight.Save();
        }

        using var resumed = new BattleFixture(Yard, cop => cop.Items.Add(TacticsItems.Revolver), saved: saved);
        var back = resumed.Cop;
        Assert.Equal((true, true, 2, true), (back.HasOverwatchBuff, back.HasAccuracyBuff, back.AccuracyBuffMultiplier, back.HasInvisibilityBuff));
        Assert.All([OverlayMarkers.Overwatch, OverlayMarkers.MoveHidden],
            marker => Assert.True(UnitOverlayInfoManager.HasPermanentMarker(back.Node, marker)));
        // The stats and skills are written in the cop's record, but as zeros and an empty list. An
        // element that was missing altogether would give null here and fail the comparison.
        var record = XElement.Parse(Xml(saved)).Descendants("CopTacticsState").First();
        Assert.Equal(["0", "0", "0", ""], new[] { "Strength", "Shooting", "Speed", "Skills" }.Select(name => record.Element(name)?.Value));
    }

    [Fact]
    public void AHurtHandStillHangsAfterTheBattleComesBackInANewScene()
    {
        TacticsSaveState saved;
        using (var fight = new BattleFixture(Yard, Arm))
        {
            fight.Await(done => fight.Cop.TakeDamage(InjuryBodyParts.Hand, gunshot: true, null, done));
            saved = fight.Save();
        }

        using var resumed = new BattleFixture(Yard, Arm, seed: 2, saved: saved);
        var cop = resumed.Cop;
        // The switch to empty hands runs after the resume, so the injury layer must keep its full
        // weight of 1 through a change of weapon too.
        resumed.Await(cop.SwitchToEmptyHanded);
        Assert.Equal((InjuryBodyParts.Hand, 1f),
            (cop.Injury, cop.CharacterAnimation.Animator.GetLayerWeight(AnimatorParameters.HandInjuryLayer)));

        static void Arm(Employee cop) => cop.Items.Add(TacticsItems.Taser);
    }

    [Fact]
    public void ASlotLoadedInTheCriminalsLastTurnDoesNotLoseTheMission()
    {
        using var fight = new BattleFixture(Yard);
        var (manager, ends) = (fight.Battle.StateManager!, 0);
        fight.Battle.Mission.OnGameEnded += () => ends++;
        manager.Save();
        // Saving goes on over several frames; the slot may only be relied on once the manager is
        // no longer busy.
        fight.World.StepUntil(() => !GameSaveManager.IsBusy);
        fight.Move(fight.Cop, 1, 3);
        // With one turn left, the end of the criminals' phase would use up the mission's time, so
        // an undone turn that still ran on would show up in the count of ends.
        fight.Phases.SetReminingTurns(1);
        fight.Phases.PlayerPhase.EndPhase();
        fight.Phases.EnemyPhase.WaitForScriptedEnemy = true;
        fight.World.StepUntil(() => fight.Phases.EnemyPhase.IsActive);
        Assert.False(TacticsStateManager.CanSave);

        manager.Load(Assert.Single(GameSaveManager.GameSave.TacticsSlots));
        fight.AwaitPlayer();

        // No end was reported, the cop is back from 1,3 at 1,1, and the turns left are the 3 of
        // the save and not the 1 set since.
        Assert.Equal((0, 1, 3), (ends, fight.Cop.GridY, fight.Phases.TurnsLeft));
    }

    [Fact]
    public void ALoadLeavesNothingBehindOfTheTurnsItUndoes()
    {
        using var fight = new BattleFixture("""
            size: 30x4
            cops: 1,1e
            objects: hostage 27,1
            """);
        var (hostage, saved) = (fight.Battle.Battleground.Hostages[0], fight.Save());
        hostage.OverrideVisibility(true);
        fight.Cop.AddConvergenceBonus(CoverTypes.None);
        fight.Cop.XPChanged = true;

        fight.Battle.LoadFromSavedState(saved);

        Assert.Equal((false, 0, false), (hostage.IsVisible, fight.Cop.ConvergenceBonus, fight.Cop.XPChanged));
        // Coming within three cells of the hostage must reveal him in the ordinary way, which
        // shows that the load took back the forced visibility without leaving him hidden for good.
        fight.Cop.TeleportToNewCell(22, 1);
        fight.Move(fight.Cop, 24, 1);
        Assert.True(hostage.IsVisible);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(500, true)]
    public void AWonBattleLeavesTheCampaignItsPointsItsFeeAndWhatBecameOfTheLookout(int fee, bool lookoutShotForNothing)
    {
        using var fight = new BattleFixture("size: 24x10\ncops: 1,1e\ncriminals: Lookout 20,1e deaf lookout; Thug 20,5e deaf");
        var campaign = GameManager.State;
        (campaign.DovrinPoints, campaign.Tactics.MoneyReward, fight.Battle.DovrinPoints) = (40, fee, 12);
        var money = campaign.Money;
        var lookout = fight.Battle.PhaseController.EnemyPhase.LookoutGuy!;
        if (lookoutShotForNothing)
            lookout.Kill();

        fight.Battle.Mission.WinTheGame();
        fight.Battle.ApplyChangesToMainGame();

        // The battle's points replace the campaign's and are not added to them: the 40 vanish, and
        // 12 plus the daily extra remain. The fee is added, so the second case ends 500 richer.
        Assert.Equal((true, true, 12 + GameParametersDatabase.Instance.DailyExtraDovrinPoints, money + fee, lookoutShotForNothing),
            (campaign.Tactics.IsFinished, campaign.Tactics.MissionSuccessful, campaign.DovrinPoints, campaign.Money,
                campaign.Tactics.KilledTheLookoutGuyWithoutReason));
    }

    [Fact]
    public void TheSameSeedGivesTheSameGunfight()
    {
        Assert.Equal(Play(), Play());

        // Each run disposes its fixture before the next one starts, and returns text, so the
        // comparison needs neither battle alive.
        static string Play()
        {
            using var fight = new BattleFixture(Yard,
                cop => cop.Items.AddRange([TacticsItems.Revolver, TacticsItems.RevolverClip]), seed: 7);
            fight.Do(fight.Cops[2], TacticsActions.ShootHand, fight.Enemies[1]);
            fight.Move(fight.Cop, 4, 5);
            fight.EndTurn();
            return Xml(fight.Save());
        }
    }

    [Fact]
    public void AHordeSquadIsVariedTrainedAndArmedWithKnives()
    {
        using var world = GameBoot.StartManagers();
        StartingSquads.BeginHorde(VellmarkMapLocations.Airport);
        var squad = GameManager.State.Tactics.Cops;

        // As many distinct pairs of age and gender as there are cops means that no two of the
        // squad share both.
        Assert.Equal(GameParametersDatabase.Instance.HordeCops, squad.DistinctBy(cop => (cop.Age, cop.Gender)).Count());
        // A fresh Employee with the same id serves as the untrained measure: training must have
        // added exactly five points to his characteristics.
        Assert.All(squad, cop => Assert.Equal(
            (6, 5, new Employee(cop.Id).Stats.CharacteristicsSum + 5, TacticsItems.Knife),
            (cop.Stats.Level, cop.Stats.Skills.Distinct().Count(), cop.Stats.CharacteristicsSum, cop.Items.Single().Item)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATestSquadIsTheSixDemoCopsEachWithOneSidearmAndOneLongGun(int seed)
    {
        using var world = GameBoot.StartManagers(seed: seed);
        StartingSquads.BeginTest(VellmarkMapLocations.PhotoStudio);
        var squad = GameManager.State.Tactics.Cops;

        Assert.Equal(StartingSquads.DemoIds.Select(InfluencerDatabase.GetReplacementId), squad.Select(cop => cop.Id));
        foreach (var (id, cop) in StartingSquads.DemoIds.Zip(squad))
        {
            // A demo cop may own things already. Their number is taken from a fresh Employee with
            // the original id, and only what follows them in the bag is checked as added kit.
            var added = cop.Items.Skip(new Employee(id).Items.Count).ToList();
            var kinds = added.Select(item => item.Item).ToList();
            Assert.Equal([TacticsItems.Knife, TacticsItems.Taser], kinds.Take(2));
            Assert.Equal((1, 1), (kinds.Count(kind => kind == TacticsItems.MedKitSmall), kinds.Count(kind => kind == TacticsItems.MedKitBig)));

            AssertOneOf((TacticsItems.Glock, TacticsItems.Silencer, TacticsItems.GlockClip),
                (TacticsItems.Revolver, TacticsItems.None, TacticsItems.RevolverClip), clips: 2);
            AssertOneOf((TacticsItems.Rifle, TacticsItems.RifleScope, TacticsItems.RifleBullet),
                (TacticsItems.Shotgun, TacticsItems.None, TacticsItems.ShotgunBullet), clips: 3);

            // Exactly one of the two guns, fitted as it should be, its ammunition right behind it and no other's in the bag.
            void AssertOneOf(
                (TacticsItems Gun, TacticsItems Attachment, TacticsItems Ammo) one,
                (TacticsItems Gun, TacticsItems Attachment, TacticsItems Ammo) other, int clips)
            {
                var gun = Assert.Single(added, item => item.Item == one.Gun || item.Item == other.Gun);
                var expected = gun.Item == one.Gun ? one : other;
                // With the Glock drawn, for example, it must carry the Silencer, the next item
                // must be a GlockClip, and the clips of both handguns together must number two.
                Assert.Equal((expected.Attachment, expected.Ammo, clips),
                    (gun.Attachment, kinds[kinds.IndexOf(gun.Item) + 1], kinds.Count(kind => kind == one.Ammo || kind == other.Ammo)));
            }
        }
    }

    /// <summary>The record as it is written, less what only animates.</summary>
    static string Xml(TacticsSaveState state)
    {
        var document = new XDocument();
        // The writer has to be disposed before the document is read, since what it wrote is only
        // complete in the tree once it is closed.
        using (var writer = document.CreateWriter())
            new XmlSerializer(typeof(TacticsSaveState)).Serialize(writer, state);
        // Elements are dropped by name at whatever depth they stand, so a new field with one of
        // these names would silently drop out of the comparisons too.
        document.Descendants().Where(element => element.Name.LocalName is "AnimationState" or "Rotation" or "CameraPosition").Remove();
        return document.ToString();
    }
}
