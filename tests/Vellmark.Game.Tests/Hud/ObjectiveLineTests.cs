namespace Vellmark.Tests.Hud;

public sealed class ObjectiveLineTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 40x40
        cops: 20,20e 24,16e
        criminals: Thug 38,38e deaf
        """);

    public void Dispose() => fight.Dispose();

    [Fact]
    public void TheNextGoalsLineLetsACopBehindItBeSeen()
    {
        var (driver, _) = fight.ByHand();
        var hud = fight.Battle.TacticsUI;
        hud.Objectives.AddObjective(new ObjectiveState { Objective = ObjectiveTypes.Extra, ExtraTextId = "MenuQuit" });
        driver.Step(2);
        var line = hud.Node.Find("NextGoal")!;
        Assert.True(line.IsActiveInScene);
        Assert.Equal(1, line.Alpha);

        StandBehind(line.Rect.ScreenRect.Center);
        driver.Wait(1);
        Assert.True(line.Rect.ScreenRect.Contains(ScreenOf(fight.Cop)), $"{ScreenOf(fight.Cop)} {line.Rect.ScreenRect}");
        Assert.True(line.Alpha < 0.5f);

        StandBehind(Host.Current.ScreenSize / 2);
        driver.Wait(1);
        Assert.Equal(1, line.Alpha);
    }

    /// <summary>Moves the view until the first cop's feet show at a point of the screen.</summary>
    void StandBehind(Vector2 point)
    {
        var camera = fight.Battle.CameraController;
        var offset = Vector2.Zero;
        // The view looks down at a slant, so a step up the screen moves the ground less: it takes some steps to close in.
        for (var attempt = 0; attempt < 16; attempt++)
        {
            camera.SetTargetImmediate(fight.Cop.Node, offset);
            fight.World.StepFrames(1);
            offset -= (point - ScreenOf(fight.Cop)) / Host.Current.ScreenSize.Y;
        }
    }

    Vector2 ScreenOf(Cop cop) => fight.Battle.CameraController.GameCamera.WorldToScreen(cop.Node.Position);
}
