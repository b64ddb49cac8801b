namespace Vellmark.Tests.Actions;

/// <summary>What the sniper's scope offers on a criminal, in a room that his post looks into and in one that it does not.</summary>
public sealed class SniperScopeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnACriminalInARoomOutOfHisSightTheScopeSaysSoAndOffersNoShot(bool outOfSight)
    {
        using var fight = new BattleFixture($"""
            size: 30x12
            rooms: |
              building brick
              hall 4,1:10,9{(outOfSight ? " noscout" : "")}
            doors: wood 4,5w open
            cops: 2,5e
            criminals: Thug 7,5e deaf
            """, TacticsItems.Revolver);
        fight.World.StepUntil(() => fight.Phases.PlayerPhase.CanEndPhase);
        Assert.True(fight.Enemy.IsVisible);

        fight.Battle.InputManager.SniperControl.StartSniperControl();
        var arrived = false;
        fight.Battle.CameraController.SetTarget(fight.Enemy.Node, Vector2.Zero, false, () => arrived = true);
        fight.World.StepUntil(() => arrived, maxSeconds: 10);
        fight.World.StepFrames(3);

        Assert.Equal((!outOfSight, outOfSight, outOfSight, false),
            (Shown("SniperShoot"), Shown("SniperUnavailable"), Shown("SniperOutOfSightHint"), Shown("SniperAimHint")));

        bool Shown(string name) => fight.Battle.TacticsUI.Node.Find(name)?.Active
            ?? throw new InvalidOperationException($"The scope has no {name}.");
    }
}
