/*
 * Checks what criminals see and hear, and how that moves them from calm through caution to alarm.
 * A test places the first cop with StepTo or registers a noise, which can change a criminal's
 * state at once, and then plays enemy phases to see what he does about it. Edges and lights have
 * to be set before the sighting they are meant to affect.
 */
using static Vellmark.Ai.Enemy;

namespace Vellmark.Tests.Ai;

public class PerceptionTests
{
    /// <summary>
    /// The angle allowed shrinks from band to band. At 5,4 the cop is 39 degrees off and seen, at
    /// 4,4 he is 45 and not; farther out 9,5 is 29 degrees off and seen, while 8,5 is nearer but 32
    /// degrees off and missed. Sight ends at 11 cells, so 11,1, about 11.05 away, is out.
    /// </summary>
    [Theory]
    [InlineData(3, 0, EnemyVisionAreas.Near)]
    [InlineData(1, 2, EnemyVisionAreas.Near)] // 63 degrees off, inside the wide near field
    [InlineData(1, 3, EnemyVisionAreas.None)]
    [InlineData(-1, 0, EnemyVisionAreas.Near)] // right behind him
    [InlineData(-2, 0, EnemyVisionAreas.None)]
    [InlineData(4, 0, EnemyVisionAreas.Medium)]
    [InlineData(5, 4, EnemyVisionAreas.Medium)]
    [InlineData(4, 4, EnemyVisionAreas.None)] // exactly on the edge of the field
    [InlineData(9, 5, EnemyVisionAreas.Long)]
    [InlineData(8, 5, EnemyVisionAreas.None)]
    [InlineData(11, 0, EnemyVisionAreas.Long)]
    [InlineData(11, 1, EnemyVisionAreas.None)]
    public void HisFieldOfViewNarrowsWithDistance(int ahead, int aside, EnemyVisionAreas area)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        // He faces east, so ahead runs along x and aside along y.
        Assert.Equal(area, scene.Enemy.GetObjectsDistanceInVision(10 + ahead, 10 + aside, null, false, true));
    }

    [Theory]
    [InlineData(EdgeTypes.Wall, 13, false)]
    [InlineData(EdgeTypes.LowWall, 13, true)]
    [InlineData(EdgeTypes.LowWall, 15, false)] // the cop ducks right behind it
    [InlineData(EdgeTypes.HighFence, 13, true)]
    [InlineData(EdgeTypes.WindowClosed, 11, true)] // he stands at the window
    [InlineData(EdgeTypes.WindowClosed, 12, false)]
    [InlineData(EdgeTypes.WindowOpen, 12, false)]
    public void WhatLiesBetweenHidesACop(EdgeTypes kind, int column, bool seen)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        // The edge is the west side of its column: 11 is right in front of the criminal, 15 right
        // in front of the cop. It must stand before StepTo, which registers the cop's arrival and
        // so decides whether he is noticed.
        scene.SetEdge(column, 10, EdgeDirection.W, kind);
        scene.StepTo(15, 10);
        Assert.Equal(seen, scene.Enemy.IsCautious);
    }

    [Fact]
    public void InTheDarkACopSeesFartherThanACriminal()
    {
        using var scene = new Skirmish("12,10", ["Thug 10,10e"], "rooms: ['Hall 8,8:16,12']");
        Assert.True(scene.Ground.EnemyCanSee(scene.Enemy, scene.Cop));
        // From here the criminal sees one cell off but not the two to the cop, while the cop sees
        // two cells but not three.
        scene.Ground.ToggleLight(1);
        Assert.False(scene.Ground.EnemyCanSee(scene.Enemy, scene.Cop));
        Assert.True(scene.Ground.EnemyCanSee(scene.Enemy, 11, 10, null, false));
        Assert.True(scene.Ground.CopCanSee(scene.Cop, 10, 10));
        Assert.False(scene.Ground.CopCanSee(scene.Cop, 9, 10));
    }

    [Fact]
    public void AGlimpseMakesHimCautiousUntilHisSecondTurn()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        // The cop appears seven cells ahead and is then put five cells behind, out of view, before
        // the criminal's turn comes.
        scene.StepTo(17, 10);
        scene.StepTo(5, 10);
        scene.PlayEnemyPhase();
        Assert.True(scene.Enemy.IsCautious);
        scene.PlayEnemyPhase();
        Assert.False(scene.Enemy.IsCautious || scene.Enemy.IsInAlert);
    }

    [Fact]
    public void ACopWhoStaysInViewBringsTheAlarmOnThatGroupAlone()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e group=1", "Thug 2,27n group=1", "Thug 27,27n group=2"]);
        scene.StepTo(17, 10);
        // The cop is still in view when the phase is played. The man at 2,27 is alerted through
        // his group, and the one in group 2 stays calm.
        scene.PlayEnemyPhase();
        Assert.Equal([1], scene.Phases.AlarmedGroups);
        Assert.Equal([true, true, false], scene.Enemies.Select(enemy => enemy.IsInAlert));
    }

    [Fact]
    public void HeChecksASuspiciousPlaceAndReturnsToHisOwn()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,20e"]);
        scene.Enemy.SetSuspectPlaceToCheck(15, 20, true);
        scene.PlayEnemyPhase();
        Assert.Equal((15, 20), scene.Enemy.Cell);
        scene.PlayEnemyPhase();
        Assert.Equal((10, 20), scene.Enemy.Cell);
        Assert.False(scene.Enemy.CheckingSuspicious);
    }

    [Fact]
    public void APatrolThatFindsABodyRaisesTheAlarm()
    {
        // The body lies 14 cells ahead of 8,20, beyond his sight, but only 9 from the patrol's end
        // at 13,20. He has to walk before he can find it, hence up to four phases.
        using var scene = new Skirmish("3,20", ["Thug 8,20e patrol=13,20", "Thug 22,20n group=1"]);
        scene.Enemies[1].Kill(false);
        Assert.False(scene.Enemy.IsCautious);
        for (var turn = 0; turn < 4 && !scene.Phases.AlarmIsRaised; turn++)
            scene.PlayEnemyPhase();
        Assert.True(scene.Phases.AlarmIsRaised);
    }

    [Theory]
    [InlineData(NoiseTypes.Gunshot, 5, "", true)]
    [InlineData(NoiseTypes.Gunshot, 4, "", false)]
    [InlineData(NoiseTypes.Gunshot, 5, "deaf", false)]
    [InlineData(NoiseTypes.Generic, 5, "", false)] // he looks, and there is nothing there
    public void OnlyALoudNoiseWithinItsRangeAlerts(NoiseTypes noise, float range, string flags, bool alerted)
    {
        using var scene = new Skirmish("1,1", [$"Thug 10,10e {flags}"]);
        // The noise is four cells from him, so the rows with ranges 5 and 4 show that a distance
        // equal to the range is not enough.
        scene.Ground.RegisterNoise(6, 10, noise, range);
        Assert.Equal(alerted, scene.Enemy.IsInAlert);
    }

    [Fact]
    public void GunfireDrawsInOtherGroupsWithinEarshot()
    {
        using var scene = new Skirmish("5,10", ["Thug 10,10w group=1", "Thug 18,12e group=2", "Thug 28,28e group=3"]);
        scene.Enemy.PutInAlertState(5, 10, true);
        scene.PlayEnemyPhase();
        // The man at 18,12 is not just alerted but taken into group 1, while the one at 28,28 is
        // too far off and keeps his own number.
        Assert.Equal([1, 1, 3], scene.Enemies.Select(enemy => enemy.GroupId));
        Assert.Equal([true, true, false], scene.Enemies.Select(enemy => enemy.IsInAlert));
    }

    [Fact]
    public void WhereAPatrolStopsDoesNotDependOnTheFrameRate()
    {
        // Select is lazy, so the scenes are built, played and disposed one after another while
        // Distinct reads the results.
        var stops = ((float[])[1 / 144f, 1 / 60f, 1 / 9f]).Select(frameSeconds =>
        {
            using var scene = new Skirmish("13,16", ["Thug 8,10e patrol=12,10>14,12 pace=4"]) { FrameSeconds = frameSeconds };
            for (var turn = 0; turn < 3 && !scene.Enemy.IsInAlert; turn++)
                scene.PlayEnemyPhase();
            // Without this check the frame rates could agree merely because he never noticed the
            // cop.
            Assert.True(scene.Enemy.IsInAlert);
            return (scene.Enemy.Cell, scene.Phases.TurnNumber);
        });
        Assert.Single(stops.Distinct());
    }
}
