namespace Vellmark.Tests.TacticsInput;

/// <summary>Which cells round a cop he can carry to or trade over.</summary>
public sealed class ReachTests
{
    // Rows run south to north, columns west to east; the raised ground east of the cop is out of his reach.
    [Theory]
    [InlineData(false, ".#.", "#.-", ".#.")]
    [InlineData(true, "##-", "##-", "##-")]
    public void OnlyCellsOnTheCopsOwnFloorHeightAreWithinReach(bool allowDiagonal, string south, string middle, string north)
    {
        using var fight = new BattleFixture("size: 10x8\ncops: 3,3e\nheights: raised 4,2:5,4\ncriminals: Thug 9,7e deaf");

        var cells = TacticsInputManager.GetSurroundedCellHeights(fight.Cop, allowDiagonal);

        string[] rows = [south, middle, north];
        for (var dy = 0; dy < 3; dy++)
        {
            for (var dx = 0; dx < 3; dx++)
                Assert.True(cells[dx, dy] == (rows[dy][dx] == '#'), $"cell {dx - 1},{dy - 1}");
        }
    }

    [Fact]
    public void CellsBeyondTheEdgeOfTheGroundAreOutOfReach()
    {
        using var fight = new BattleFixture("size: 10x8\ncops: 0,0e\ncriminals: Thug 9,7e deaf");

        var cells = TacticsInputManager.GetSurroundedCellHeights(fight.Cop, allowDiagonal: true);

        Assert.Equal(4, cells.Cast<bool>().Count(reachable => reachable));
        Assert.True(cells[1, 1] && cells[2, 1] && cells[1, 2] && cells[2, 2]);
    }
}
