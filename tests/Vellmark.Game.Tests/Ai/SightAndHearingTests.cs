namespace Vellmark.Tests.Ai;

public class SightAndHearingTests
{
    [Theory]
    [InlineData(11, "rooms: ['Hall 13,5:20,15']", true)] // one cell from the door
    [InlineData(10, "rooms: ['Hall 13,5:20,15']", false)] // two and a half cells from it
    [InlineData(10, "", true)] // out in the open any distance will do
    public void OneSeesIntoARoomThroughAnOpenDoorOnlyFromNearIt(int enemyX, string rooms, bool seen)
    {
        using var scene = new Skirmish("1,1", [$"Thug {enemyX},10e"], rooms);
        scene.SetEdge(13, 10, EdgeDirection.W, EdgeTypes.DoorOpen);
        Assert.Equal(seen, scene.Ground.EnemyCanSee(scene.Enemy, 16, 10, null, false));
    }

    [Fact]
    public void TallFurnitureIsSeenItselfButHidesWhoeverStandsThere()
    {
        using var scene = new Skirmish("1,1", ["Thug 25,25"]);
        scene.Cop.TeleportToNewCell(10, 10);
        scene.SetEdge(15, 10, EdgeDirection.W, EdgeTypes.HighBlockage);
        scene.Ground.Grid.ChangeCellStatus(15, 10, false);
        Assert.Equal((true, false), (scene.Ground.CopCanSee(scene.Cop, 15, 10), scene.Ground.CopCanSee(scene.Cop, 16, 10)));

        scene.Enemy.TeleportToNewCell(15, 10);
        Assert.False(scene.Ground.CopCanSee(scene.Cop, 15, 10));
    }

    [Theory]
    [InlineData(9, 10, "", true)]
    [InlineData(9, 9, "", true)] // a diagonal step is still within earshot
    [InlineData(8, 10, "", false)]
    [InlineData(9, 10, "wall", false)]
    [InlineData(9, 10, "deaf", true)] // footsteps are cops' doing, which he always heeds
    public void AFootstepIsHeardNextDoorUnlessALowWallIsBetween(int x, int y, string flags, bool heard)
    {
        using var scene = new Skirmish("1,1", [$"Thug 10,10e {(flags == "deaf" ? "deaf" : "")}"]);
        if (flags == "wall")
            scene.SetEdge(10, 10, EdgeDirection.W, EdgeTypes.LowWall);
        scene.Cop.TeleportToNewCell(x, y);
        scene.Ground.RegisterNoise(x, y, NoiseTypes.Quiet, 1.5f);
        Assert.Equal(heard, scene.Enemy.IsInAlert);
    }

    /// <summary>He hears from the height of his floor to the ground under the noise, and from his cell even while he walks.</summary>
    [Theory]
    [InlineData(CellHeights.Ground, 4, 5, true)]
    [InlineData(CellHeights.Balcony, 4, 5, false)] // the street is far below the balcony
    [InlineData(CellHeights.Ground, 3, 3.02f, true)]
    [InlineData(CellHeights.Raised, 3, 3.02f, false)] // a step up is enough at the edge of earshot
    [InlineData(CellHeights.Raised, 1, 1.5f, true)]
    public void HearingGoesFromHisFloorToTheGroundUnderTheNoise(CellHeights floor, int cellsAway, float range, bool heard)
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        scene.Ground.Grid[10, 10].Height = floor;
        scene.Enemy.TeleportToNewCell(10, 10);
        // Half a step back from the noise: it is his cell that counts.
        scene.Enemy.Node.Position -= Vector3.UnitX * CellData.CellSizeHalf;

        scene.Ground.RegisterNoise(10 + cellsAway, 10, NoiseTypes.Gunshot, range);

        Assert.Equal(heard, scene.Enemy.IsInAlert);
    }

    /// <summary>Sight goes from his cell, not from where his walk has got him this frame, so that it does not hang on the frame rate.</summary>
    [Fact]
    public void HeLooksFromHisCellEvenHalfWayToTheNext()
    {
        using var scene = new Skirmish("1,1", ["Thug 10,10e"]);
        scene.Enemy.Node.Position += Vector3.UnitX * CellData.CellSizeHalf;
        Assert.Equal(Enemy.EnemyVisionAreas.Medium, scene.Enemy.GetObjectsDistanceInVision(14, 10, null, false, true));
    }
}
