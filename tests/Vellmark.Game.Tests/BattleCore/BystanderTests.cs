/*
 * Checks how hostages and civilians become visible, block their cell and leave the battle. Each
 * test starts from a new fixture on the same level, with the captive and one civilian in a closed
 * vault and another civilian under a sheet in the hall the cop can see. The tests open the vault
 * to view through the fog of war's sniper room and then call UpdateObjectVisibility, since
 * changing the fog does not itself refresh the objects. The properties look the people up afresh
 * at each use, by list position or column.
 */
namespace Vellmark.Tests.BattleCore;

public sealed class BystanderTests : IDisposable
{
    /// <summary>
    /// The vault's place in the level's list of rooms, counted from zero; the fog of war takes this
    /// number.
    /// </summary>
    const int Vault = 2;

    // The cop sees the lit hall through its open door, and nothing of the vault.
    const string Level = """
        size: 30x12
        rooms: |
          building brick
          hall 4,1:8,9
          vault 9,1:12,9
        doors: wood 4,5w open
        props: dust-sheet 6,3s name=Sheet
        cops: 2,5e
        objects:
          - hostage 10,3
          - civilian 10,7
          - civilian 6,3 under=Sheet
        criminals: Thug 25,10e
        """;

    readonly BattleFixture fight = new(Level);

    public void Dispose() => fight.Dispose();

    Battleground Ground => fight.Battle.Battleground;
    Hostage Captive => Ground.Hostages[0];
    /// <summary>
    /// Found by column, so the level must keep exactly one civilian in column 10, or Single throws;
    /// the same holds for column 6 below.
    /// </summary>
    Civilian InTheVault => Ground.Civilians.Single(civilian => civilian.GridX == 10);
    Civilian UnderTheSheet => Ground.Civilians.Single(civilian => civilian.GridX == 6);

    // Leaving through the safe zone brings the links around the cell up to date even for someone who never blocked it.
    [Fact]
    public void AHostageLeavingBringsTheLinksAroundHisCellUpToDate()
    {
        var (grid, x, y) = (fight.Battle.Grid, Captive.GridX, Captive.GridY);
        // Blocking the cell changes only its own status: the neighbour to the west still lists it
        // as reachable. That stale link is what the hostage's leaving has to clear up.
        grid.ChangeCellStatus(x, y, false);
        Assert.Contains(grid[x, y], grid.GetNeighbors(grid[x - 1, y]));
        Captive.EnterSafeZone();
        Assert.Equal((false, true), (grid[x, y].IsPassable, Captive.Disappeared));
        Assert.DoesNotContain(grid[x, y], grid.GetNeighbors(grid[x - 1, y]));
    }

    // A civilian who has already left is not discovered when the cops come to see where he lay.
    [Fact]
    public void ACivilianWhoHasLeftIsNoDiscovery()
    {
        InTheVault.EnterSafeZone();
        fight.Battle.FogOfWar.SetSniperVisibleRoom(Vault);
        Ground.UpdateObjectVisibility(null, null);
        // The captive in the same room does become visible, which proves that the room was open to
        // view and the civilian was left out for having gone.
        Assert.Equal((true, false), (Captive.IsVisible, InTheVault.IsVisible));
    }

    // Should the end of getting up never be reported, the freed hostage still goes, once its time is up.
    [Fact]
    public void AFreedHostageGoesEvenWhenHisAnimationNeverSaysSo()
    {
        // The slot's time-out is logged as the error it is.
        using var lost = new BattleFixture(Level) { ExpectedErrors = 1 };
        var captive = lost.Battle.Battleground.Hostages[0];
        captive.Animator.Enabled = false;
        captive.SaveHostage(null);
        // The time-out lies between the two checks: after five seconds he must still be there,
        // after seven he must be gone.
        lost.World.StepSeconds(5);
        Assert.False(captive.Disappeared);
        lost.World.StepSeconds(2);
        Assert.True(captive.Disappeared);
    }

    [Fact]
    public void AHostageSeenOnceStaysInViewAndACivilianDoesNot()
    {
        Assert.Equal((false, false), (Captive.IsVisible, InTheVault.IsVisible));

        fight.Battle.FogOfWar.SetSniperVisibleRoom(Vault);
        Ground.UpdateObjectVisibility(null, null);
        Assert.Equal((true, true, true), (Captive.IsVisible, InTheVault.IsVisible, InTheVault.CanBePickedUp));

        fight.Battle.FogOfWar.ClearSniperVisibleRoom();
        Ground.UpdateObjectVisibility(null, null);
        // The room is closed again and the same refresh is run: the captive keeps his visibility,
        // while the civilian loses his and with it the chance of being picked up.
        Assert.Equal((true, false, false), (Captive.IsVisible, InTheVault.IsVisible, InTheVault.CanBePickedUp));
    }

    [Fact]
    public void ACivilianUnderCoverIsOnlySeenOnceUncovered()
    {
        var hidden = UnderTheSheet;
        Ground.UpdateObjectVisibility(null, null);
        Assert.Equal((true, false, false), (hidden.IsCovered, hidden.IsVisible, hidden.CanBePickedUp));
        Assert.False(InTheVault.IsCovered);

        // Taking the cover off shows him at once, with no further call of UpdateObjectVisibility.
        hidden.IsCovered = false;
        Assert.Equal((false, true, true), (hidden.IsCovered, hidden.IsVisible, hidden.CanBePickedUp));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoOneStopsOnACaptivesCellUntilHeIsFreedOrKilled(bool freed)
    {
        var (x, y) = (Captive.GridX, Captive.GridY);
        // The ban on stopping does not come from BlocksCell, which is false, so code that asks
        // only for that would wrongly take the cell as free to stop on.
        Assert.Equal((false, false), (Ground.CanUnitStopOnCell(x, y), Captive.BlocksCell));

        if (freed)
        {
            var done = false;
            Captive.SaveHostage(() => done = true);
            // He counts as saved from the moment of the call but leaves only when the callback
            // comes; a kill, by contrast, is checked without letting any time pass.
            Assert.Equal((true, false), (Captive.IsSaved, Captive.Disappeared));
            fight.World.StepUntil(() => done);
            Assert.True(Captive.Disappeared);
        }
        else
        {
            Captive.Kill();
        }

        Assert.Equal((freed, !freed, true), (Captive.IsSaved, Captive.IsDead, Ground.CanUnitStopOnCell(x, y)));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Reyes", true)]
    public void AKidnappedCopGoesByHisOwnName(string? name, bool own)
    {
        Captive.KidnappedCopName = name;
        Assert.Equal(own ? name : TextDatabase.Localize("HostageGenericName"), Captive.Name);
    }
}
