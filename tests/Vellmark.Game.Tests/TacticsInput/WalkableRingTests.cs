namespace Vellmark.Tests.TacticsInput;

/// <summary>What the floor shows of where the chosen cop can walk.</summary>
public sealed class WalkableRingTests
{
    const string Hall = "size: 30x12\nrooms: |\n  building brick\n  hall 4,1:8,9\ndoors: wood 4,5w open\ncops: 2,5e 1,1e\n";
    const string FarAway = "Thug 28,11e deaf";

    /// <summary>
    /// A criminal in the hall, whom nobody sees once its light is off, leaves the rings and the preview just as an empty hall
    /// would; one in sight is a hole in the ring with no walk to it. The light goes off after the cop was chosen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnseenCriminalsCellLooksLikeAnyFreeCell(bool lightOff)
    {
        using var empty = Shown(FarAway, lightOff);
        using var fight = Shown($"Thug 5,6e deaf; {FarAway}", lightOff);
        var (cell, preview) = (fight.Battle.Grid[5, 6], fight.Battle.InputManager.PathVisualizer);
        Assert.Equal(!lightOff, fight.Enemy.IsVisible);

        var (first, second) = fight.Battle.InputManager.WalkableVisualizer.Rings;
        var (firstAlone, secondAlone) = empty.Battle.InputManager.WalkableVisualizer.Rings;
        foreach (var other in fight.Battle.Grid.Cells)
        {
            var (x, y) = (other.PositionX, other.PositionY);
            Assert.True(first.Marks(x, y) == firstAlone.Marks(x, y) || !lightOff, $"first ring at {x},{y}");
            Assert.True(second.Marks(x, y) == secondAlone.Marks(x, y) || !lightOff, $"second ring at {x},{y}");
        }
        Assert.Equal((true, lightOff), (firstAlone.Marks(5, 6), first.Marks(5, 6)));
        Assert.Equal(lightOff ? 1 : 0, Preview(fight, cell));
        Assert.Equal(1, Preview(empty, empty.Battle.Grid[5, 6]));
    }

    /// <summary>Ordered onto the unseen man's cell, the cop walks until he sees him and stops short, with no error.</summary>
    [Fact]
    public void AWalkOntoAnUnseenCriminalStopsWhereHeComesIntoView()
    {
        using var fight = Shown($"Thug 5,6e deaf; {FarAway}", lightOff: true);
        var (_, hands) = fight.ByHand();

        Assert.True(hands.Move(fight.Cop, fight.Battle.Grid[5, 6]));
        hands.Settle();
        Assert.True(fight.Enemy.IsVisible);
        Assert.NotEqual((5, 6), (fight.Cop.GridX, fight.Cop.GridY));
        Assert.Equal(1, fight.Cop.ActionPoints);
    }

    static BattleFixture Shown(string criminals, bool lightOff)
    {
        var fight = new BattleFixture($"{Hall}criminals: {criminals}");
        if (lightOff)
        {
            fight.Battle.Battleground.ToggleLight(1);
            fight.Battle.FogOfWar.UpdateFogOfWarEverywhere();
        }
        var (driver, _) = fight.ByHand();
        fight.Battle.InputManager.WalkableVisualizer.ForceUpdate();
        driver.Wait(0.2f);
        return fight;
    }

    static int Preview(BattleFixture fight, CellData cell)
    {
        var (driver, hands) = fight.ByHand();
        Assert.True(hands.PressCell(cell, () => fight.Battle.InputManager.SelectedCell == cell));
        driver.Wait(0.2f);
        return fight.Battle.InputManager.PathVisualizer.ActionPoints;
    }
}
