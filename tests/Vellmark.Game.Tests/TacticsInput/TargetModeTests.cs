namespace Vellmark.Tests.TacticsInput;

/// <summary>The modes in which the player picks a cell or a man for an action, and what the cursor lights up meanwhile.</summary>
public sealed class TargetModeTests : IDisposable
{
    public enum Modes { Grenade, PickUp, Trade, Clip }

    readonly BattleFixture fight = new("""
        size: 12x6
        cops: 3,2e 4,2w
        criminals: Thug 10,4e deaf
        """, TacticsItems.StunGrenade, TacticsItems.Glock, TacticsItems.GlockClip);

    TacticsInputManager Controller => fight.Battle.InputManager;
    InteractiveObjectManager Objects => Controller.InteractiveObjects;

    public TargetModeTests() => fight.Phases.PlayerPhase.SelectUnit(fight.Cop);

    public void Dispose() => fight.Dispose();

    // Dropped silently, a mode would leave its action waiting for an answer for the rest of the battle; a trade left running
    // would go on after a load, round the place where the cop stood before it.
    [Theory]
    [InlineData(Modes.Grenade, "-1,-1")]
    [InlineData(Modes.PickUp, "-1,-1")]
    [InlineData(Modes.Trade, "-1,-1,")]
    [InlineData(Modes.Clip, "")]
    public void GivingControlBackEndsAnyModeWithItsCancel(Modes mode, string cancel)
    {
        List<string> answers = [];
        Enter(mode, answers);
        Assert.True(Controller.IsDoingAreaAction);

        Controller.ResumeInputAndVisualization();

        Assert.Equal([cancel], answers);
        Assert.False(Controller.IsDoingAreaAction);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(Modes.Trade, false)]
    public void TheHighlightOutlastsAnEmptyCellInPlainPlayButNotWhileATargetIsChosen(Modes? mode, bool outlasts)
    {
        var (colleague, empty) = (fight.Cops[1], fight.Battle.Grid[6, 5]);
        if (mode is { } choosing)
            Enter(choosing, []);

        Assert.Same(colleague, Objects.HighlightObjectOnCursor(fight.Battle.Grid[colleague.GridX, colleague.GridY]));
        Assert.Same(colleague.Node, Objects.HighlightOutlined);
        Assert.Null(Objects.HighlightObjectOnCursor(empty));

        Assert.Equal(outlasts ? colleague.Node : null, Objects.HighlightOutlined);
        if (mode is null)
        {
            Objects.UpdateForCop(fight.Cop, forced: false);
            Assert.Null(Objects.HighlightOutlined);
        }
    }

    void Enter(Modes mode, List<string> answers)
    {
        switch (mode)
        {
            case Modes.Grenade:
                Controller.SelectGrenadeThrowTarget(2, 6, 1, (x, y) => answers.Add($"{x},{y}"));
                break;
            case Modes.PickUp:
                Controller.SelectCarryTarget(pickingUp: true, (x, y) => answers.Add($"{x},{y}"));
                break;
            case Modes.Trade:
                Controller.SelectTradingTarget((x, y, partner) => answers.Add($"{x},{y},{partner?.Node.Name}"));
                break;
            case Modes.Clip:
                Controller.SelectThrowClipTarget(unit => answers.Add(unit?.Node.Name ?? ""));
                break;
        }
    }
}
