namespace Vellmark.Tests.TacticsInput;

public sealed class CameraInEnemyTurnTests
{
    /// <summary>
    /// A criminal's shot waits for the camera to reach him. When that shot's victim was the selected cop, the next one is
    /// picked at once; the camera must still reach the criminal and call him back, or the turn never ends.
    /// </summary>
    [Fact]
    public void ACopWhoFallsInTheCriminalsTurnDoesNotTakeTheCameraFromThem()
    {
        using var fight = new BattleFixture("size: 30x30\ncops: 5,10e 6,12e\ncriminals: Thug 25,25 deaf", TacticsItems.Revolver);
        var (camera, criminal, next) = (fight.Battle.CameraController, fight.Enemy, fight.Cops[1]);
        fight.Phases.EnemyPhase.WaitForScriptedEnemy = true;
        fight.World.StepUntil(() => fight.Phases.PlayerPhase.CanEndPhase);
        fight.Phases.PlayerPhase.SelectUnit(fight.Cop);
        fight.World.StepFrames(2);
        fight.Phases.PlayerPhase.EndPhase();
        fight.World.StepUntil(() => fight.Phases.CurrentSide == TeamSide.Enemy);

        var reached = false;
        camera.SetTarget(criminal.Node, Vector2.Zero, false, () => reached = true);
        fight.Cop.Kill(showMarkers: false);
        Assert.Same(next, fight.Phases.PlayerPhase.SelectedUnit);
        fight.World.StepUntil(() => reached, maxSeconds: 10);

        // The squad's turn brings the camera to the newly selected cop.
        fight.Phases.EnemyPhase.WaitForScriptedEnemy = false;
        fight.AwaitPlayer();
        fight.World.StepSeconds(3);
        Assert.Same(next, fight.Phases.PlayerPhase.SelectedUnit);
        float From(TacticsUnit unit) => (camera.Focus.Position - unit.Node.Position).Flat().Length();
        Assert.True(From(next) < MathF.Min(From(fight.Cop), From(criminal)));
    }
}
