/*
 * Checks what the battle camera brings into view, on a long map whose criminals start far from the
 * cop. One test follows the camera's tour of the enemies frame by frame; the other moves it to an
 * enemy and watches the outline counts change.
 */
namespace Vellmark.Tests.SceneView;

public sealed class DiscoveryTests
{
    const string Level = "size: 60x10\ncops: 1,5e\ncriminals: Thug 25,5e 27,5e 55,5e";

    [Fact]
    public void TheTourSkipsWhatWasAlreadyInViewAndEndsOnTheCop()
    {
        using var fight = new BattleFixture(Level);
        var (camera, over) = (fight.Battle.CameraController, false);
        HashSet<Enemy> visited = [];

        camera.ShowObjects(fight.Cop, fight.Enemies, () => over = true);
        // The snow stands still during the tour and runs again once the callback has come.
        Assert.Equal(0, camera.Snow.Speed);
        var before = camera.Focus.Position;
        fight.World.StepUntil(() =>
        {
            // The first argument is read before the assignment in the second, so this compares the
            // last frame's focus with the present one. A focus at rest beyond x = 20 is a stop at
            // an enemy, not the start by the cop.
            if (Vector3.Distance(before, before = camera.Focus.Position) < 0.001f && before.X > 20)
                visited.Add(fight.Enemies.MinBy(enemy => Vector3.Distance(enemy.Node.Position, before))!);
            return over;
        });

        // The thug at 27 is only two cells from the one at 25, so that stop already shows him.
        Assert.Equal([25, 55], visited.Select(enemy => enemy.GridX).Order());
        Assert.Equal(1, camera.Snow.Speed);
        Assert.True(camera.GameCamera.WorldToViewport(fight.Cop.Node.Position) is { X: > 0.3f and < 0.7f, Y: > 0.3f and < 0.7f });
    }

    [Fact]
    public void AUnitCountsItsOutlinesAndThoseOnScreen()
    {
        using var fight = new BattleFixture(Level);
        var enemy = fight.Enemy;
        var outline = OutlineEffectManager.SetOutline(enemy.Node, null, Color.White, handledManually: true)!;
        Assert.Equal((1, 0), (enemy.OutlineCount, enemy.VisibleOutlineCount));

        fight.Await(arrived => fight.Battle.CameraController.SetTarget(enemy.Node, callback: arrived));
        Assert.Equal((1, 1), (enemy.OutlineCount, enemy.VisibleOutlineCount));

        outline.Hide();
        outline.ClearOutline();
        // Clearing a second time must not count the same outline off twice, which would take the
        // count below zero.
        outline.ClearOutline();
        Assert.Equal((0, 0), (enemy.OutlineCount, enemy.VisibleOutlineCount));
    }
}
