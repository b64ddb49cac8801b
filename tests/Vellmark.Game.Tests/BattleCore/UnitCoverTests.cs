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

    static BattleFixture CopBeside(string wall) => new($"""
        size: 8x8
        walls: {wall}
        cops: 3,3n
        """);
}
