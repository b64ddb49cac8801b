namespace Vellmark.Tests.TacticsInput;

public sealed class PickingTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 20x12
        cops: 3,5e 3,9e
        walls: edge 3,9e kind=LowWall
        rooms: building brick; store 12,2:15,5
        criminals: Thug 7,5w deaf; Thug 13,3e deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip);

    BattleGrid Grid => fight.Battle.Grid;
    TacticsInputManager Controller => fight.Battle.InputManager;
    Camera View => fight.Battle.CameraController.GameCamera;

    public void Dispose() => fight.Dispose();

    Vector2 ChestOf(TacticsUnit unit) => fight.ChestOf(unit);

    CellData? GroundAt(Vector2 point) => Grid.GetCellByWorldCoords(View.ScreenToGround(point));

    [Fact]
    public void APointerOnAMansBodyPicksHisCellAndTheGroundInFrontOfHimStaysItsOwn()
    {
        var (visible, hidden) = (fight.Enemies[0], fight.Enemies[1]);
        Assert.False(hidden.IsVisible);
        var toCamera = -View.Node.Forward.Flat().Normalized() * CellData.CellSize;
        var inFront = View.WorldToScreen(Grid[visible.GridX, visible.GridY].PositionWorldSpace3D + toCamera);

        (Vector2 Point, CellData Expected)[] cases =
        [
            (ChestOf(visible), Grid[visible.GridX, visible.GridY]),
            (ChestOf(fight.Cop), Grid[fight.Cop.GridX, fight.Cop.GridY]),
            (inFront, GroundAt(inFront)!),
            (ChestOf(hidden), GroundAt(ChestOf(hidden))!),
        ];
        foreach (var (point, expected) in cases)
            Assert.Equal(expected, Controller.GetCellAtScreenPosition(point, 0, out _));

        // The ground behind a standing man is what the pointer used to pick.
        Assert.NotEqual(Grid[visible.GridX, visible.GridY], GroundAt(ChestOf(visible)));
        Assert.NotEqual(Grid[visible.GridX, visible.GridY], GroundAt(inFront));
    }

    /// <summary>A free cell that a fellow cop's head stands over is a step to take, unless the chosen cop has none left.</summary>
    [Fact]
    public void AFellowCopsFigureGivesWayToAFreeCellTheChosenCopCanReach()
    {
        var fellow = fight.Cops[1];
        var point = View.WorldToScreen(fellow.Node.Position + Vector3.UnitY * 1.1f);
        var floor = GroundAt(point)!;
        Assert.NotEqual(Grid[fellow.GridX, fellow.GridY], floor);
        Assert.Null(fight.Battle.Battleground.GetObjectInCell(floor.PositionX, floor.PositionY));
        Assert.Equal(fight.Cop, fight.Phases.PlayerPhase.SelectedUnit);
        Assert.Equal(floor, Controller.GetCellAtScreenPosition(point, 0, out _));

        var points = fight.Cop.ActionPoints;
        fight.Cop.ActionPoints = 0;
        Assert.Equal(Grid[fellow.GridX, fellow.GridY], Controller.GetCellAtScreenPosition(point, 0, out _));
        fight.Cop.ActionPoints = points;

        var (driver, hands) = fight.ByHand();
        driver.Click(point);
        driver.Click(point);
        hands.Settle();
        Assert.Equal((floor.PositionX, floor.PositionY), (fight.Cop.GridX, fight.Cop.GridY));
    }

    [Fact]
    public void TwoClicksOnAMansBodyOpenTheMenuOfWhatTheCopCanDoToHim()
    {
        var (driver, _) = fight.ByHand();
        var point = ChestOf(fight.Enemy);
        driver.Click(point);
        driver.Click(point);
        driver.Wait(0.3f);

        Assert.True(fight.Battle.TacticsUI.RadialMenu.IsVisible);
        Assert.Equal((3, 5), (fight.Cop.GridX, fight.Cop.GridY));
    }

    /// <summary>
    /// The fidgets are timed by the random stream of looks, which a flash of lightning or any other show draws on. If they
    /// moved what a point on the screen picks, the same clicks could give other orders, and looks would change the battle.
    /// </summary>
    [Fact]
    public void AMansFidgetsNeverMoveWhatAPointPicks()
    {
        // With no step to take, a fellow cop's figure is picked as any man's is.
        fight.Cop.ActionPoints = 0;
        var crouched = fight.Cops[1];
        Assert.Equal((false, true), (fight.Cop.CharacterAnimation.RestsLow, crouched.CharacterAnimation.RestsLow));
        Assert.Equal(Grid[crouched.GridX, crouched.GridY], Controller.GetCellAtScreenPosition(PointOver(crouched, 1), 0, out _));

        foreach (var unit in new TacticsUnit[] { fight.Cop, crouched, fight.Enemy })
        {
            var points = Enumerable.Range(1, 9).Select(step => PointOver(unit, step * 0.3f)).ToList();
            var atRest = points.Select(point => Controller.GetCellAtScreenPosition(point, 0, out _)).ToList();
            for (var fidget = 1; fidget <= 4; fidget++)
            {
                unit.CharacterAnimation.PlayIdleAnimation(fidget);
                for (var frame = 0; frame < 90; frame++)
                {
                    fight.World.StepFrames();
                    Assert.Equal(atRest, points.Select(point => Controller.GetCellAtScreenPosition(point, 0, out _)));
                }
            }
        }

        // A stunned man doubles over, and is picked as low as he then rests.
        fight.Enemy.CharacterAnimation.BeginStun(isTaser: true);
        fight.World.StepSeconds(2);
        Assert.True(fight.Enemy.CharacterAnimation.RestsLow);

        Vector2 PointOver(TacticsUnit unit, float height) => View.WorldToScreen(unit.Node.Position + Vector3.UnitY * height);
    }

    /// <summary>A man whose torso wound is dressed is up by the rules at once, but lies until his figure has got to its feet.</summary>
    [Fact]
    public void AManGettingUpFromTheGroundIsPickedAsHighAsHeIsUpYet()
    {
        var man = fight.Enemy;
        var overHead = View.WorldToScreen(man.Node.Position + Vector3.UnitY * 1.8f);
        var own = Grid[man.GridX, man.GridY];
        Assert.Equal(own, Controller.GetCellAtScreenPosition(overHead, 0, out _));

        fight.Await(done => man.TakeDamage(InjuryBodyParts.Torso, true, fight.Cop, done));
        fight.World.StepSeconds(2);
        man.Heal(false);
        Assert.False(man.IsLyingOnGround);
        Assert.NotEqual(own, Controller.GetCellAtScreenPosition(overHead, 0, out _));

        fight.Await(man.CharacterAnimation.StandUpFromTorsoInjury);
        fight.World.StepSeconds(1);
        Assert.Equal(own, Controller.GetCellAtScreenPosition(overHead, 0, out _));
    }
}
