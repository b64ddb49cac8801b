/*
 * Plays out criminals' turns and single actions in a Skirmish or BattleFixture: charges, cover,
 * escapes, overwatch, stuns, the boss's stages and whole enemy phases. A test places units by
 * text, sets state such as injuries, action points or a watch, then lets play run and checks cells
 * and fates. Longer actions are coroutines that do their work while the scene is advanced, so a
 * watch has to be registered before the walk it is meant to interrupt. Outcomes can hang on the
 * random stream, so some tests pick a seed or go through many.
 */
namespace Vellmark.Tests.Ai;

public class CombatTests
{
    [Fact]
    public void AnOffensiveManClosesInAndABladeKills()
    {
        using var scene = new Skirmish("5,10 1,28", ["Knifer 12,10w"]);
        scene.PlayTurnAs(AICombatBehaviours.Offensive);
        Assert.Equal((6, 10), scene.Enemy.Cell);
        Assert.True(scene.Cop.IsDead);
    }

    [Theory]
    [InlineData(AICombatBehaviours.Passive, 16)]
    [InlineData(AICombatBehaviours.DontFight, 16)]
    [InlineData(AICombatBehaviours.Careful, 11)]
    public void TheCarefulTakeCoverNearTheCopsAndTheRestNearThemselves(AICombatBehaviours role, int column)
    {
        using var scene = new Skirmish("7,10 1,28", ["Thug 15,11w"]);
        // Both low walls screen their cell from the cop in the west. 16,10 is one diagonal step
        // from the man, while 11,10 is four columns nearer to the cop.
        scene.SetEdge(16, 10, EdgeDirection.W, EdgeTypes.LowWall);
        scene.SetEdge(11, 10, EdgeDirection.W, EdgeTypes.LowWall);
        scene.PlayTurnAs(role);
        Assert.Equal((column, 10), scene.Enemy.Cell);
    }

    [Fact]
    public void AFortifierHoldsHisPostAndAPanickerLeavesHisCellFree()
    {
        using var scene = new Skirmish("1,1", ["Thug 20,20 fortify=24,20", "Thug 10,25 panics exit=14,25", "Thug 5,25 panics exit=5,25"]);
        scene.Phases.RaiseAlarmForAll();
        scene.PlayEnemyPhase();
        scene.PlayEnemyPhase();
        Assert.Equal((24, 20), scene.Enemy.Cell);
        Assert.Equal([false, true, true], scene.Enemies.Select(enemy => enemy.Disappeared));
        Assert.True(scene.Ground.Grid[14, 25].IsPassable);
    }

    [Fact]
    public void AFreeWalkToHisOwnCellCallsBackAtOnce()
    {
        using var scene = new Skirmish("1,1", ["Thug 20,20"]);
        var arrived = false;
        scene.Enemy.StartTask(scene.Enemy.MoveToPositionSimple(20, 20, () => arrived = true));
        Assert.True(arrived);
    }

    [Fact]
    public void AManAlreadyAtHisWayOutStillTakesTheEscapeTimeBeforeHeIsGone()
    {
        using var scene = new Skirmish("1,1", ["Thug 20,20 panics exit=20,20"]);
        var began = Time.Now;
        scene.Run(scene.Enemy.EscapeCoroutine());
        Assert.True(scene.Enemy.Disappeared);
        // The escape takes 5 seconds even without a step to walk; the half second above that is
        // slack for frames.
        Assert.InRange(Time.Now - began, 5, 5.5f);
    }

    /// <summary>His few seconds to get away run only while he runs: a man held in a watcher's sights does not vanish from them.</summary>
    [Fact]
    public void TheEscapeClockStandsStillWhileAWatchHoldsHimUp()
    {
        using var scene = new Skirmish("5,10e", ["Thug 14,10w panics exit=6,10"]);
        var enemy = scene.Enemy;
        scene.Phases.RegisterOverwatch(scene.Cop, onlyInAnswer: false);
        enemy.SetToAlerted();
        var escape = scene.Battle.StartTask(enemy.EscapeCoroutine());
        // The walk leads straight at the watcher, whose shot stops him and opens the menu for
        // choosing a body part. Waiting until it is completely open makes sure that he is being
        // held.
        scene.World.StepUntil(() => scene.Battle.TacticsUI.RadialMenu.BodyPartMenu is { IsVisible: true, CompletelyOpen: true },
            maxSeconds: 10);

        // Longer than the 5 seconds an escape takes, so a clock that ran on during the hold would
        // have removed him by now.
        scene.World.StepSeconds(8);
        Assert.Equal((false, true), (enemy.Disappeared, enemy.IsEscaping));

        scene.Run([Wait.Until(() => escape.IsDone)]);
        Assert.Equal(enemy.IsConscious, enemy.Disappeared);
    }

    /// <summary>A watcher's shot that brings him down leaves him lying where he fell; one that does not, lets him go.</summary>
    [Fact]
    public void AnEscaperShotDownOnHisWayOutStaysWhereHeFell()
    {
        var downed = new HashSet<bool>();
        // The shot's outcome depends on the seed, so seeds are tried until the set holds both true
        // and false. The bound of 40 turns an endless search into a failure.
        for (var seed = 1; downed.Count < 2; seed++)
        {
            Assert.True(seed < 40, "The watch's shot always ended the same way.");
            using var scene = new Skirmish("5,10e", ["Thug 14,10w panics exit=6,10"], seed: seed);
            var enemy = scene.Enemy;
            scene.Phases.RegisterOverwatch(scene.Cop, onlyInAnswer: false);
            enemy.SetToAlerted();

            scene.Run(enemy.EscapeCoroutine());

            downed.Add(!enemy.IsConscious);
            Assert.Equal((enemy.IsConscious, enemy.IsConscious), (enemy.Disappeared, enemy.IsEscaping));
            Assert.True(enemy.IsConscious || enemy.Cell != (6, 10));
        }
    }

    /// <summary>A walk cut short by its cost ends on the last cell he may stop on: not on a man in handcuffs, whom he may pass.</summary>
    [Fact]
    public void AShortenedWalkEndsShortOfACellWhereNobodyMayStop()
    {
        using var scene = new Skirmish("10,4", ["Thug 2,2", "Thug 8,2"]);
        var (walker, cuffed) = (scene.Enemies[0], scene.Enemies[1]);
        cuffed.Arrest(scene.Cop);
        // The precondition of the test: the arrested man's cell lets the walker through but does
        // not let him stop there.
        Assert.Equal((true, false), (scene.Ground.Grid[8, 2].IsPassable, scene.Ground.CanUnitStopOnCell(walker, 8, 2)));
        walker.ActionPoints = 1;

        scene.Run(walker.MoveToPosition(14, 2, stopOnSuspiciousObject: false));

        // The goal is twelve cells off and one action point cannot pay for it. He halts on 7,2,
        // just before the arrested man, and the point is spent all the same.
        Assert.Equal(((7, 2), 0), (walker.Cell, walker.ActionPoints));
    }

    [Fact]
    public void OverwatchBreaksHisChargeOnTheFirstCellInRange()
    {
        using var scene = new Skirmish("5,10e", ["Knifer 20,10w"]);
        var bullets = scene.Cop.NumBulletsInGun;
        scene.Phases.RegisterOverwatch(scene.Cop, onlyInAnswer: false);
        scene.Enemy.SetToAlerted();
        scene.Run(scene.Enemy.MoveToPositionSimple(6, 10));
        Assert.True(scene.Cop.NumBulletsInGun < bullets);
        // The watch reaches no farther than the shorter of its own range and the gun's. With a
        // watch range of 8 and a gun that carries farther, he is stopped at 13,10.
        Assert.Equal((5 + Math.Min(Overwatch.OverwatchShotRange, scene.Cop.CurrentShotRange), 10), scene.Enemy.Cell);
    }

    /// <summary>Of two cops on watch, the one far off is first in the squad: the menu names the one in range, who fires.</summary>
    [Fact]
    public void TheMenuOfAWatchsShotNamesTheCopWhoFires()
    {
        using var scene = new Skirmish("28,28e 5,10e", ["Knifer 20,10w"]);
        var (far, near) = (scene.Ground.Cops[0], scene.Ground.Cops[1]);
        scene.Phases.RegisterOverwatch(far, onlyInAnswer: false);
        scene.Phases.RegisterOverwatch(near, onlyInAnswer: false);
        List<string> named = [];
        scene.ShotOffered += menu => named.Add(menu.ShooterName);
        scene.Enemy.SetToAlerted();
        scene.Run(scene.Enemy.MoveToPositionSimple(6, 10));
        Assert.Equal([near.EmployeeData.Surname], named.Distinct());
        // Were the names equal, the check above could not tell the two cops apart.
        Assert.NotEqual(far.EmployeeData.Surname, near.EmployeeData.Surname);
    }

    [Fact]
    public void AManShotDownInAHurriedStepPlaysHisFallToTheEnd()
    {
        using var scene = new Skirmish("1,1", ["Thug 28,28"]);
        var here = scene.Ground.Grid[28, 28];
        // Nobody sees him at 28,28, so his moves are hurried; without this the test would not
        // touch the case it is about.
        Assert.True(scene.Enemy.ShouldMoveFast(here, here));
        scene.Enemy.Injury = InjuryBodyParts.Leg;
        var fell = false;
        scene.Enemy.TakeDamage(InjuryBodyParts.Torso, true, scene.Cop, () => fell = true);
        scene.Run([Wait.Until(() => fell)]);
        Assert.True(scene.Enemy.AnimationLibrary.Animator.IsInState("Dead"));
    }

    /// <summary>
    /// The firing test of a watch, by its kind, what the criminal is about and against whom, how far off he is and how the
    /// watcher is. Only a watcher who can no longer fire gives up his marker; one who merely cannot reach keeps it.
    /// </summary>
    [Theory]
    [InlineData(false, 8, false, false, "", true)]
    [InlineData(false, 9, false, false, "", false)]
    [InlineData(false, 9, true, false, "", true)]
    [InlineData(true, 5, false, false, "", false)]
    [InlineData(true, 5, true, false, "", false)]
    [InlineData(true, 9, true, true, "", true)]
    [InlineData(true, 5, true, true, "stunned", false)]
    [InlineData(false, 5, false, false, "stunned", false)]
    [InlineData(false, 5, false, false, "frozen", false)]
    [InlineData(false, 5, false, false, "empty", false)]
    [InlineData(false, 5, false, false, "hand", false)]
    public void AWatchFiresAsItsKindTheRangeAndTheWatcherAllow(
        bool isReturnFire, int distance, bool atThisCop, bool afterShot, string watcher, bool fires)
    {
        // An ordinary watch fires at 8 cells and no longer at 9, unless the criminal is acting
        // against this very cop, who then fires at 9 too. A return-fire watch stays silent even at
        // 5 cells until a shot has been made at its cop, and then answers at 9 as well.
        using var scene = new Skirmish("5,10e", [$"Thug {5 + distance},10w"]);
        // Keeps the distance inside the gun's own range, so a refusal at 9 comes from the watch's
        // rule.
        Assert.InRange(distance, 1, scene.Cop.CurrentShotRange);
        switch (watcher)
        {
            case "stunned": scene.Cop.RemainingStunnedTurns = 1; break;
            case "frozen": scene.Cop.RemainingFreezeTurns = 1; break;
            case "empty": scene.Cop.NumBulletsInGun = 0; break;
            case "hand": scene.Cop.Injury = InjuryBodyParts.Hand; break;
        }
        // Set by hand because the watch is built directly. It is needed since CanShoot does more
        // than answer: it can take the marker off.
        UnitOverlayInfoManager.AddPermanentMarker(scene.Cop, OverlayMarkers.Overwatch);
        var watch = new Overwatch(scene.Cop, isReturnFire);

        Assert.Equal(fires, watch.CanShoot(scene.Enemy, atThisCop, afterShot));
        // An ordinary watch loses its marker to any of the four disabling states but not to mere
        // distance; a return-fire watch keeps it even when its cop is stunned.
        Assert.Equal(isReturnFire || watcher == "", UnitOverlayInfoManager.HasPermanentMarker(scene.Cop.Node, OverlayMarkers.Overwatch));
    }

    [Fact]
    public void AHostageIsKilledOnceTheWaitAfterTheAlarmIsOver()
    {
        using var scene = new Skirmish("1,1", ["Thug 25,25e executes=1 fortify=25,25"], "objects: ['hostage 27,25']");
        scene.Phases.RaiseAlarmForAll();
        scene.PlayEnemyPhase();
        Assert.Equal(0, scene.Ground.HostagesKilled);
        scene.PlayEnemyPhase();
        Assert.Equal(1, scene.Ground.HostagesKilled);
    }

    [Fact]
    public void RivalGangsFightEachOtherWithoutRaisingTheAlarm()
    {
        using var scene = new Skirmish("12,13", ["Madman 14,20e group=1", "RivalThug 19,20e group=2", "Thug 28,2 group=3"]);
        scene.Phases.EnemyPhase.MakeGroupsOpponets(2, 1);
        scene.PlayEnemyPhase();
        scene.PlayEnemyPhase();
        Assert.True(scene.Enemies[1].IsDead);
        Assert.False(scene.Phases.AlarmIsRaised);
    }

    [Fact]
    public void AStrongManShrugsOffStunsUntilHisShieldIsGone()
    {
        using var scene = new Skirmish("5,10", ["Strongman 6,10e"]);
        for (var hit = 0; hit < GameParametersDatabase.Instance.StrongEnemyShield; hit++)
        {
            // Checked before each stun, so he must stay up through all but the last. With a shield
            // of 3, say, he is awake after two hits and falls at the third.
            Assert.True(scene.Enemy.IsConscious);
            scene.Enemy.GetStunned(2, isTaser: true, scene.Cop, gainXP: false);
        }
        Assert.False(scene.Enemy.IsConscious);
    }

    /// <summary>
    /// A shot at a man with a load goes to the torso, but its part is drawn all the same: the rolls after it are those of a shot
    /// whose part was drawn.
    /// </summary>
    [Fact]
    public void AShotAtACarrierDrawsItsPartBeforeTheLoadTakesIt()
    {
        // Compares the random number that follows the shot in two like battles. Had the attack
        // skipped the draw for a carrier, the streams would be one step apart and the values would
        // differ.
        Assert.Equal(NextRollAfterAShotAtACarrier(drawnByHand: true), NextRollAfterAShotAtACarrier(drawnByHand: false));

        static float NextRollAfterAShotAtACarrier(bool drawnByHand)
        {
            using var scene = new Skirmish("5,10", ["Thug 12,10w"], "objects:\n  - box 5,11");
            var picked = false;
            scene.Cop.PickUpBox(scene.Ground.LootBoxes[0], () => picked = true);
            scene.Run(Until(() => picked));
            scene.Enemy.OverrideActionChance = 1;
            // Draws by hand at the point where the attack would. With Leg given outright, the
            // attack has no part of its own to draw, so both runs should use up equally many
            // numbers. The upper bound is exclusive, hence the step past Head.
            if (drawnByHand)
                Rng.Rules.Range((int)InjuryBodyParts.Hand, (int)InjuryBodyParts.Head + 1);
            scene.Run(scene.Enemy.AttackOpponent(scene.Cop, drawnByHand ? InjuryBodyParts.Leg : null, 0.5f));
            Assert.Equal((false, InjuryBodyParts.None), (scene.Cop.IsCarrying, scene.Cop.Injury));
            return Rng.Rules.Value;
        }

        static IEnumerable<Wait> Until(Func<bool> condition)
        {
            yield return Wait.Until(condition);
        }
    }

    [Fact]
    public void AManWhoBledToDeathUnseenCanBeCarriedOff()
    {
        using var fight = new BattleFixture("size: 30x30\ncops: 1,1\ncriminals: ['Thug 20,20 fortify=20,20', 'Thug 29,1 group=1']");
        (fight.Enemy.Injury, fight.Enemy.BloodlossTurnsTillDeath) = (InjuryBodyParts.Leg, 1);
        fight.EndTurn();
        fight.World.StepUntil(() => !fight.Enemy.AnimationLibrary.IsAwaitingCallback);
        Assert.True(fight.Enemy.IsDead);
        fight.Cop.TeleportToNewCell(19, 20);
        fight.Await(done => fight.Cop.PickUpBody(fight.Enemy, done));
    }

    [Fact]
    public void TheBossWithdrawsOutOfSightWithAMessage()
    {
        using var fight = new BattleFixture("size: 60x50\ncops: 50,32\ncriminals: Varkov 50,38");
        var boss = (FinalMissionBoss)fight.Enemy;
        boss.EscapePhase = 1;
        var turn = boss.StartTask(boss.TurnCoroutine());
        fight.World.StepUntil(() => WindowManager.AnyWindowOpen);
        // The boss is already gone from view, yet his turn is not done: it waits on the open
        // message and finishes once that has been dealt with.
        Assert.Equal((FinalMissionBoss.Hideout, false, false), (boss.Cell, boss.IsVisible, turn.IsDone));
        fight.ByHand();
        fight.World.StepUntil(() => turn.IsDone);
    }

    [Fact]
    public void TheBossPicksACopInTheOpenThenHisOwnManThenACopInCover()
    {
        using var scene = new Skirmish("5,10", ["Varkov 28,10w", "Thug 25,20"]);
        var boss = Assert.IsType<FinalMissionBoss>(scene.Enemy);
        Assert.Same(scene.Cop, boss.GetTarget(out _));
        // The wall on the cop's east side, facing the boss, puts him in half cover, and the boss
        // then prefers one of his own men in the open.
        scene.SetEdge(6, 10, EdgeDirection.W, EdgeTypes.LowWall);
        Assert.Same(scene.Enemies[1], boss.GetTarget(out _));

        // With his man alerted, moved to the corner and given a wall as well, the boss turns back
        // to the cop, half cover or not.
        scene.Enemies[1].SetToAlerted();
        scene.Enemies[1].TeleportToNewCell(29, 29);
        scene.SetEdge(29, 29, EdgeDirection.S, EdgeTypes.LowWall);
        Assert.Same(scene.Cop, boss.GetTarget(out var cover));
        Assert.Equal(CoverTypes.Half, cover);
    }

    [Fact]
    public void TheBossNeverMissesTheHeadOfAManInTheOpen()
    {
        using var scene = new Skirmish("2,2", ["Varkov 28,10w", "Thug 8,20", "Thug 25,25", "Thug 1,29"], "rooms: ['Hut 1,1:3,3']");
        scene.Run(scene.Enemy.TurnCoroutine());
        // The first entry is the boss himself. Two heads fall in one turn, while the farthest man,
        // at 1,29, lives. The hut closes in the cop at 2,2, which leaves the boss his own men to
        // aim at.
        Assert.Equal([false, true, true, false], scene.Enemies.Select(enemy => enemy.IsDead));
    }

    [Fact]
    public void TheBossEscapesInStagesAndThatLosesTheMission()
    {
        using var scene = new Skirmish("1,1", ["Varkov 50,38"], size: "102x50");
        var boss = (FinalMissionBoss)scene.Enemy;
        Assert.Equal((76, 43), PlayStage(2));
        Assert.True(boss.IsVisible);
        // Stage three may take several turns to reach the way out. Five are the limit, so a boss
        // who never leaves fails the check below instead of looping for ever.
        for (var turn = 0; turn < 5 && !scene.Battle.Mission.GameEnded; turn++)
            PlayStage(3);
        Assert.True(boss.Disappeared && scene.Battle.Mission.IsFailed);

        (int, int) PlayStage(int stage)
        {
            (boss.EscapePhase, boss.ActionPoints) = (stage, 1);
            scene.Run(boss.TurnCoroutine());
            return boss.Cell;
        }
    }

    [Fact]
    public void CriminalsWhomNobodySeesCostNoWaiting()
    {
        float idle;
        // A phase with one man who has no patrol gives the base cost, which is subtracted below so
        // that just the extra time of the patrols is measured.
        using (var empty = new Skirmish("1,1", ["Thug 18,15e"]))
            idle = empty.PlayEnemyPhase();
        using var scene = new Skirmish("1,1", [.. Enumerable.Range(0, 8).Select(i => $"Thug 18,{15 + i}e patrol=26,{15 + i}")]);
        scene.Enemy.PutInCautiousState(false);
        var seconds = scene.PlayEnemyPhase();
        // They did walk; otherwise a short phase would prove nothing.
        Assert.All(scene.Enemies, enemy => Assert.NotEqual(18, enemy.GridX));
        Assert.InRange(seconds - idle, 0, 1.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryPhaseEndsCleanlyWhereverTheyStand(int batch)
    {
        string[] kinds = ["Thug", "Gunman", "Rifleman", "Shotgunner", "MachineGunner", "Knifer", "Madman", "Strongman", "Leader"];
        EdgeTypes[] obstacles = [EdgeTypes.Wall, EdgeTypes.LowWall, EdgeTypes.LowBlockage, EdgeTypes.HighFence, EdgeTypes.MidFence];
        // Batch 0 covers seeds 0 to 24 and batch 1 seeds 25 to 49. Layout and battle both take the
        // seed, so the one in the failure message leads back to the case.
        foreach (var seed in Enumerable.Range(batch * 25, 25))
        {
            var dice = new RandomStream(seed);
            // Shuffles the 400 cells of a 20 by 20 map, so no two units start on the same one:
            // index 45 becomes 5,2 plus a random facing. The first four go to cops and the next
            // ten to criminals.
            var cells = Enumerable.Range(0, 400).OrderBy(_ => dice.Value).Select(i => $"{i % 20},{i / 20}{"nesw"[dice.Range(0, 4)]}")
                .ToArray();
            using var scene = new Skirmish(string.Join(' ', cells[..4]),
                [.. cells[4..14].Select(cell => $"{dice.Pick(kinds)} {cell} group={dice.Range(0, 4)}")], size: "20x20", seed: seed);
            scene.FrameSeconds = 0.1f;
            scene.Phases.EnemyPhase.MakeGroupsOpponets(0, 1);
            for (var i = 0; i < 90; i++)
                scene.SetEdge(dice.Range(0, 20), dice.Range(0, 20), (EdgeDirection)dice.Range(0, 2), dice.Pick(obstacles));

            for (var turn = 0; turn < 5 && !scene.Battle.Mission.GameEnded; turn++)
            {
                scene.Ground.RegisterNoise(dice.Range(0, 20), dice.Range(0, 20), NoiseTypes.Loud, 4);
                if (dice.Pick(scene.Ground.Cops) is { CanUseOverwatch: true } watcher)
                    scene.Phases.RegisterOverwatch(watcher, onlyInAnswer: false);
                scene.PlayEnemyPhase();
                // Restricted to units that block, since a body may share its cell with a standing
                // man.
                var standing = scene.Ground.Units.Where(unit => unit.BlocksCell).Select(unit => unit.Cell).ToList();
                Assert.True(standing.Distinct().Count() == standing.Count, $"Two units share a cell with seed {seed}.");
            }
        }
    }
}
