using Vellmark.UnitView;

namespace Vellmark.Tests.Actions;

/// <summary>
/// What the sniper's scope offers on a criminal, in a room that his post looks into and in one that it does not, with no
/// name plate of the map's cursor left under its buttons.
/// </summary>
public sealed class SniperScopeTests
{
    /// <summary>With a dark room beside his blind spot, the scope points there instead of only saying to look elsewhere.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void OnACriminalInARoomOutOfHisSightTheScopeSaysSoAndOffersNoShot(bool outOfSight, bool roomBeside)
    {
        using var fight = new BattleFixture($"""
            size: 30x12
            rooms: |
              building brick
              hall 4,1:10,9{(outOfSight ? " noscout" : "")}
              {(roomBeside ? "store 11,1:16,9" : "")}
            doors: wood 4,5w open
            cops: 2,5e
            criminals: Thug 7,5e deaf
            """, TacticsItems.Revolver);
        fight.World.StepUntil(() => fight.Phases.PlayerPhase.CanEndPhase);
        Assert.True(fight.Enemy.IsVisible);
        fight.Phases.PlayerPhase.SelectUnit(fight.Cop);
        fight.World.StepSeconds(1);
        Assert.Contains(fight.Cop, ShownPlates());

        fight.Battle.InputManager.SniperControl.StartSniperControl();
        var arrived = false;
        fight.Battle.CameraController.SetTarget(fight.Enemy.Node, Vector2.Zero, false, () => arrived = true);
        fight.World.StepUntil(() => arrived, maxSeconds: 10);
        fight.World.StepFrames(3);

        Assert.Equal((!outOfSight, outOfSight, outOfSight && !roomBeside, roomBeside, roomBeside, false),
            (Shown("SniperShoot"), Shown("SniperUnavailable"), Shown("SniperOutOfSightHint"), Shown("SniperOutOfSightLead"),
                Shown("SniperLead"), Shown("SniperAimHint")));
        if (fight.Battle.TacticsUI.CrossHair.Lead is { } lead)
            Assert.InRange(lead.X / CellData.CellSize, 11, 17);
        Assert.Empty(ShownPlates());

        IEnumerable<TacticsObject> ShownPlates() => fight.Battle.TacticsUI.UnitOverlayInfo.Node.Children
            .Select(child => child.Get<UnitOverlayInfo>()).OfType<UnitOverlayInfo>().Where(plate => plate.IsShowing).Select(plate => plate.Obj);

        bool Shown(string name) => fight.Battle.TacticsUI.Node.Find(name)?.Active
            ?? throw new InvalidOperationException($"The scope has no {name}.");
    }
}
