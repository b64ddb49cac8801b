/*
 * Tests what floats above a unit: icon markers, points, count-down rings and name plates. The
 * tests add them through the static calls of UnitOverlayInfoManager or through the battle's own
 * instance, then step the battle's world and look for the resulting nodes among the manager's
 * children. Nodes on their way out stay active for a while, so the tests tell a live one from a
 * leaving one by IsHiding, IsShowing or Node.Active.
 */
namespace Vellmark.Tests.UnitView;

public sealed class UnitMarkerTests : IDisposable
{
    readonly BattleFixture fight = new("size: 30x30\ncops: 1,1\ncriminals: Thug 25,25");

    bool IsMarked => UnitOverlayInfoManager.HasPermanentMarker(fight.Cop);

    public void Dispose() => fight.Dispose();

    [Fact]
    public void TimedIconsTakeTurnsAndThenTheMarkerLeaves()
    {
        UnitOverlayInfoManager.AddMarker(fight.Cop, OverlayMarkers.Miss);
        UnitOverlayInfoManager.AddMarker(fight.Cop, OverlayMarkers.Reload);
        var began = Time.Now;
        fight.World.StepUntil(() => !IsMarked);
        // The total covers both icons one after the other; shown side by side they would be gone
        // sooner.
        Assert.InRange(Time.Now - began, 3, 3.5f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PointsOnAQuietUnitFloatAwayAtOnceAndOtherwiseWaitTheirTurn(bool busy, bool leavesAtOnce)
    {
        // An icon already on show makes the unit busy, so the points have to queue behind it.
        if (busy)
            UnitOverlayInfoManager.AddMarker(fight.Cop, OverlayMarkers.Reload);
        UnitOverlayInfoManager.AddPointsMarker(fight.Cop, 100, PointsMarkerIcons.XP);
        fight.World.StepFrames();

        var marker = Assert.Single(fight.Battle.TacticsUI.UnitOverlayInfo.Node.GetAllInChildren<UnitMarker>(), shown => shown.Node.Active);
        Assert.Equal(leavesAtOnce, marker.IsHiding);
        Assert.Equal(leavesAtOnce, marker.Node.GetAllInChildren<Label>().Any(label => label.Node.IsActiveInScene && label.Text == "+100 XP"));
        // Whichever way the points started, the marker must be gone in the end, or this wait does
        // not finish.
        fight.World.StepUntil(() => !IsMarked);
    }

    [Fact]
    public void APermanentIconOutlastsACountDownAndIsListedOnce()
    {
        UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.Overwatch);
        // The same icon is added twice on purpose, and the list checked below must still hold it
        // once.
        var marker = UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.Overwatch)!;
        fight.Await(done =>
        {
            UnitOverlayInfoManager.AddStunMarker(fight.Cop.Node, 2, 1, 2, done);
            // The count-down hides the marker within the call itself, before a frame has passed.
            Assert.False(marker.IsVisible);
        });
        Assert.True(marker.IsVisible);
        Assert.Equal([OverlayMarkers.Overwatch], marker.PermanentMarkers);

        UnitOverlayInfoManager.RemovePermanentMarker(fight.Cop.Node, OverlayMarkers.Overwatch);
        Assert.True(marker.IsHiding);
        // The old marker is already hiding, so it must not be taken up again. Otherwise the new
        // icon would vanish with it, which is why the mark is checked after the old node has gone.
        var fresh = UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.MoveHidden);
        fight.World.StepUntil(() => !marker.Node.Active);
        Assert.NotSame(marker, fresh);
        Assert.True(IsMarked);
    }

    UnitOverlayInfoManager Plates => fight.Battle.TacticsUI.UnitOverlayInfo;

    UnitOverlayInfo[] LivePlates => [.. Plates.Node.GetAllInChildren<UnitOverlayInfo>().Where(plate => plate.Node.Active)];

    [Theory]
    [InlineData(true, 0.1f, 0.21f, 0)]
    [InlineData(true, 0.3f, 1, 0.3f)]
    [InlineData(true, 0.5f, 1, 1)]
    [InlineData(false, 0.1f, 1, 0.3f)]
    [InlineData(false, 0.2f, 0.21f, 0)]
    public void APlateWidensThenShowsAndLeavesTwiceAsFast(bool showing, float seconds, float width, float alpha)
    {
        Plates.Show(fight.Cop);
        var plate = Assert.Single(LivePlates);
        if (!showing)
        {
            // Half a second is enough to open the plate fully, so hiding starts from full width
            // and alpha.
            fight.World.StepSeconds(0.5f);
            Plates.Hide();
        }
        fight.World.StepSeconds(seconds);

        // Leaving runs the same course backwards at double speed. After 0.1 seconds of hiding the
        // plate looks as it did at 0.5 - 2 x 0.1 = 0.3 seconds of showing, and after 0.2 as it did
        // at 0.1.
        Assert.Equal(width, plate.Node.LocalScale.X, 0.03f);
        Assert.Equal(alpha, plate.Node.Alpha, 0.03f);
    }

    [Fact]
    public void APlateOnItsWayOutMakesRoomForANewOneOverTheSameUnit()
    {
        Plates.Show(fight.Cop);
        fight.World.StepSeconds(0.5f);
        Plates.Hide();
        fight.World.StepSeconds(0.1f);
        Plates.Show(fight.Cop);
        fight.World.StepSeconds(1);

        // The old plate may still be among the live ones, so only those showing are counted.
        var plate = Assert.Single(LivePlates, plate => plate.IsShowing);
        Assert.Same(fight.Cop, plate.Obj);
        Assert.Equal(1, plate.Node.Alpha);
    }

    [Theory]
    [InlineData(false, 2, 0, 0.54f, 0.73f)]
    [InlineData(false, 2, 0, 1.1f, 0.17f)]
    [InlineData(true, 1, 0, 0.54f, 0.77f)]
    [InlineData(true, 2, 1, 0.9f, 0.5f)]
    public void ACountDownRingRunsAtItsSpeedAndStaysUpUntilItHasRun(bool cautious, int from, int to, float seconds, float fill)
    {
        var done = false;
        if (cautious)
            UnitOverlayInfoManager.AddCautiousMarker(fight.Cop.Node, from, to, 2, () => done = true);
        else
            UnitOverlayInfoManager.AddBloodlossMarker(fight.Cop.Node, from, to, 2, () => done = true);
        var ring = Plates.Node.GetAllInChildren<StatChangeMarker>().Single(marker => marker.Node.Active);

        fight.World.StepSeconds(seconds);
        // The bloodloss ring falls from 0.73 to 0.17 between 0.54 and 1.1 seconds, which is one
        // full ring a second after a short hold. In the last case the ring already rests at its
        // final half, yet done must still be false.
        Assert.Equal(fill, ring.Fill, 0.03f);
        Assert.False(done);
        fight.World.StepUntil(() => done);
        Assert.False(ring.Node.Active);
    }
}
