using Vellmark.UnitView;

namespace Vellmark.Tests.Actions;

/// <summary>
/// What the sniper's scope offers on a criminal, in a room that his post looks into and in one that it does not, with no
/// name plate of the map's cursor left under its buttons.
/// </summary>
public sealed class SniperScopeTests
{
    /// <summary>Off the level's edge there is no cell to look at, and the scope keeps what it offered until there is one.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnACriminalInARoomOutOfHisSightTheScopeSaysSoAndOffersNoShot(bool outOfSight, bool thenOffTheLevel)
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
        fight.Phases.PlayerPhase.SelectUnit(fight.Cop);
        fight.World.StepSeconds(1);
        Assert.Contains(fight.Cop, ShownPlates());

        fight.Battle.InputManager.SniperControl.StartSniperControl();
        var arrived = false;
        fight.Battle.CameraController.SetTarget(fight.Enemy.Node, Vector2.Zero, false, () => arrived = true);
        fight.World.StepUntil(() => arrived, maxSeconds: 10);
        fight.World.StepFrames(3);

        // The hint on how to aim stays up under the scope, whatever it is over.
        Assert.Equal((!outOfSight, outOfSight, true), (Shown("SniperShoot"), Shown("SniperUnavailable"), Shown("SniperAimHint")));
        Assert.Empty(ShownPlates());

        if (!thenOffTheLevel)
            return;
        var camera = fight.Battle.CameraController;
        camera.LimitCameraToBounds = false;
        camera.SetTargetImmediate(new Node("Beyond the edge") { Position = new Vector3(-30, 0, -30) }.Spawn());
        fight.World.StepFrames(3);
        Assert.Null(fight.Battle.InputManager.GetCellAtScreenPosition(camera.GameCamera.PixelSize / 2, 0.75f, out _));
        Assert.True(Shown("SniperShoot"));

        IEnumerable<TacticsObject> ShownPlates() => fight.Battle.TacticsUI.UnitOverlayInfo.Node.Children
            .Select(child => child.Get<UnitOverlayInfo>()).OfType<UnitOverlayInfo>().Where(plate => plate.IsShowing).Select(plate => plate.Obj);

        bool Shown(string name) => fight.Battle.TacticsUI.Node.Find(name)?.Active
            ?? throw new InvalidOperationException($"The scope has no {name}.");
    }

    /// <summary>Under a window the scope goes on aiming; the back press that closes the window leaves it up, the next puts it away.</summary>
    [Fact]
    public void UnderAWindowTheScopeAimsAndTheBackPressThatClosesTheWindowKeepsIt()
    {
        using var fight = new BattleFixture("size: 30x12\ncops: 2,5e\ncriminals: Thug 7,5e deaf", TacticsItems.Revolver);
        fight.World.StepUntil(() => fight.Phases.PlayerPhase.CanEndPhase);
        fight.Phases.PlayerPhase.SelectUnit(fight.Cop);
        var (driver, sniper, camera) = (new Driver(fight.World), fight.Battle.InputManager.SniperControl, fight.Battle.CameraController);
        sniper.StartSniperControl();
        camera.SetTargetImmediate(new Node("Far corner") { Position = new Vector3(26, 0, 10) }.Spawn());
        fight.World.StepFrames(3);
        Assert.False(fight.Battle.TacticsUI.CrossHair.CanShoot);

        SimpleWindow.Instance.Open();
        fight.World.StepSeconds(1);
        camera.SetTargetImmediate(fight.Enemy.Node);
        fight.World.StepFrames(3);
        Assert.True(SimpleWindow.AnyIsOpen && fight.Battle.TacticsUI.CrossHair.CanShoot);

        driver.Press(Key.Escape);
        fight.World.StepSeconds(2);
        Assert.Equal((false, true), (SimpleWindow.AnyIsOpen, sniper.IsControlling));
        driver.Press(Key.Escape);
        fight.World.StepSeconds(3);
        Assert.False(sniper.IsControlling);
    }

    /// <summary>While the sniper cannot be called his card is faded to half and takes no press; ready, it is whole again.</summary>
    [Fact]
    public void TheSniperCardIsFadedToHalfWhileHeCannotBeCalled()
    {
        using var fight = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 10,2e deaf", TacticsItems.Revolver);
        var card = fight.Battle.TacticsUI.Node.Find("SniperCard")!;
        var alphas = new List<float>();
        foreach (var cooldown in (int[])[0, 2, 0])
        {
            fight.Phases.SniperCooldownTurns = cooldown;
            fight.World.StepFrames(2);
            alphas.Add(card.Alpha);
        }

        Assert.True(card.Active);
        Assert.Equal([1, 0.5f, 1], alphas);
    }
}
