namespace Vellmark.Tests.BattleCore;

public class UnitCoverTests
{
    [Theory]
    [InlineData(EdgeTypes.LowWall, true, true)]
    [InlineData(EdgeTypes.Wall, true, false)]
    [InlineData(EdgeTypes.HighFence, false, false)]
    public void WhatGivesCover(EdgeTypes edge, bool inCover, bool crouches)
    {
        using var fight = CopBeside($"edge 3,3e kind={edge}");
        var cover = fight.Cop.Cover;
        Assert.Equal((inCover, crouches, crouches), (cover.IsInCover, cover.IsInHalfCover, fight.Cop.CharacterAnimation.InLowCover));
        Assert.Equal((inCover, false), (cover.BlocksVision(6, 5), cover.BlocksVision(3, 6)));
    }

    // The wall is to the east; with the back to it, south is on the left.
    [Theory]
    [InlineData("3,3:3,4e", 2, CoverDirections.OutLeft)]
    [InlineData("3,2:3,3e", 4, CoverDirections.OutRight)]
    public void ACopFacesAndLeansOutAtTheOpenEndOfAWall(string wall, int openingY, CoverDirections lean)
    {
        using var fight = CopBeside($"edge {wall} kind=Wall");
        var cover = fight.Cop.Cover;
        List<CoverOpening> openings = [];
        cover.GetOpeningShooting(cover.EdgeIndexes[0], openings, fight.Cop);

        Assert.Equal([new CoverOpening(3, openingY)], openings);
        Assert.Equal(new Vector3(0, 0, openingY - 3), cover.SuggestedDirection);
        Assert.Equal(lean, cover.GetCoverDirection(3, openingY, cover.EdgeIndexes[0], out _));
    }

    // The fog of war and the path display judge a cell before the cop is on it.
    [Fact]
    public void APlaceUpAboveIsLeftOnItsOwnLevel()
    {
        using var fight = new BattleFixture("""
            size: 10x8
            heights: raised 4,2:7,6
            walls: edge 5,4e kind=Wall
            cops: 1,1n
            """);
        var cover = new UnitCover(null, fight.Battle);
        cover.UpdateForPosition(5, 4, Vector3.UnitZ, false, fight.Cop);
        List<CoverOpening> openings = [];
        cover.GetOpeningShooting(cover.EdgeIndexes[0], openings, fight.Cop);
        Assert.Equal([new CoverOpening(5, 5), new CoverOpening(5, 3)], openings);
    }

    // With no cover, a criminal near by turns the cop; one far off to his side does not.
    [Theory]
    [InlineData(6, 1, 0)]
    [InlineData(14, 0, 1)]
    public void ACopInTheOpenTurnsOnlyToACriminalNearBy(int criminalX, float x, float z)
    {
        using var fight = new BattleFixture($"""
            size: 20x8
            cops: 3,3n
            criminals: Thug {criminalX},3n deaf
            """);
        fight.Cop.Cover.Update();
        var facing = fight.Cop.Cover.SuggestedDirection;
        Assert.True(fight.Enemy.IsVisible);
        Assert.Equal((x, z), (MathF.Round(facing.X, 3), MathF.Round(facing.Z, 3)));
    }

    // A wall that goes on both ways has no open end, so the cop keeps to whichever way along it he was facing.
    [Theory]
    [InlineData("n", 1)]
    [InlineData("s", -1)]
    public void AlongAWallWithNoOpenEndTheCopTurnsLeast(string facing, float z)
    {
        using var fight = CopBeside("edge 3,2:3,4e kind=Wall", facing);
        Assert.Equal(new Vector3(0, 0, z), fight.Cop.Cover.SuggestedDirection);
    }

    // The leaf of a door stopped half way is a wall for whoever stands beside it, until the door shuts again.
    [Fact]
    public void ADoorLeafHeldHalfWayCoversTheCopBesideIt()
    {
        using var fight = new BattleFixture("""
            size: 12x10
            rooms: hall 4,2:8,7
            doors: wood 4,4w
            zones: blocked 3,3
            cops: 3,4n
            criminals: Thug 11,9n deaf
            """);
        var grid = fight.Battle.Grid;
        var door = fight.World.Scene.Root.GetAllInChildren<TacticsDoor>().Single();
        var leaf = grid.GetEdgeIndexBetweenCells(3, 4, 3, 3);
        Assert.Equal([door.EdgeIndex], fight.Cop.Cover.EdgeIndexes);

        fight.Await(done => door.Open(grid[4, 4].PositionWorldSpace3D, done, checkEdges: false));
        Assert.Equal(DoorStates.OpenLeft90, door.State);
        Assert.Equal([leaf], fight.Cop.Cover.EdgeIndexes);

        fight.Await(door.Close);
        Assert.Equal([door.EdgeIndex], fight.Cop.Cover.EdgeIndexes);
    }

    static BattleFixture CopBeside(string wall, string facing = "n") => new($"""
        size: 8x8
        walls: {wall}
        cops: 3,3{facing}
        """);
}
