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
        Assert.InRange(Time.Now - began, 3, 3.5f);
    }

    [Fact]
    public void APermanentIconOutlastsACountDownAndIsListedOnce()
    {
        UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.Overwatch);
        var marker = UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.Overwatch)!;
        fight.Await(done =>
        {
            UnitOverlayInfoManager.AddStunMarker(fight.Cop.Node, 2, 1, 2, done);
            Assert.False(marker.IsVisible);
        });
        Assert.True(marker.IsVisible);
        Assert.Equal([OverlayMarkers.Overwatch], marker.PermanentMarkers);

        UnitOverlayInfoManager.RemovePermanentMarker(fight.Cop.Node, OverlayMarkers.Overwatch);
        Assert.True(marker.IsHiding);
        var fresh = UnitOverlayInfoManager.AddPermanentMarker(fight.Cop, OverlayMarkers.MoveHidden);
        fight.World.StepUntil(() => !marker.Node.Active);
        Assert.NotSame(marker, fresh);
        Assert.True(IsMarked);
    }
}
