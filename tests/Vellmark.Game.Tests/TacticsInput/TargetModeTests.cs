/*
 * Drives the modes in which a battle's input manager waits for a cell or a man, and checks what
 * each callback is told and what stays outlined or pinned. The constructor selects the first cop
 * of the fixture, so that a mode has someone to act for. Enter then opens a mode and writes its
 * answers as strings into the caller's list, where an empty list means that no answer has come.
 * Some tests call the managers directly, others press cells or click through what ByHand returns.
 */
namespace Vellmark.Tests.TacticsInput;

/// <summary>The modes in which the player picks a cell or a man for an action, and what the cursor lights up meanwhile.</summary>
public sealed class TargetModeTests : IDisposable
{
    /// <summary>
    /// Public because the public theories take it as a parameter.
    /// </summary>
    public enum Modes { Grenade, PickUp, Trade, Clip }

    /// <summary>
    /// The two cops stand on neighbouring cells, so the second can serve as the trade partner of
    /// the first. Cell 6,5, which a test uses as an empty one, must stay free of the units and
    /// objects listed here.
    /// </summary>
    readonly BattleFixture fight = new("""
        size: 12x6
        cops: 3,2e 4,2w
        objects: bomb 1,5
        criminals: Thug 10,4e deaf
        """, TacticsItems.StunGrenade, TacticsItems.Glock, TacticsItems.GlockClip);

    TacticsInputManager Controller => fight.Battle.InputManager;
    InteractiveObjectManager Objects => Controller.InteractiveObjects;

    public TargetModeTests() => fight.Phases.PlayerPhase.SelectUnit(fight.Cop);

    public void Dispose() => fight.Dispose();

    // Dropped silently, a grenade or clip mode would leave its action waiting for an answer for the rest of the battle.
    // A trade is not ended: it waits for the player's choice as before, and answers it.
    [Theory]
    [InlineData(Modes.Grenade, "-1,-1")]
    [InlineData(Modes.PickUp, "-1,-1")]
    [InlineData(Modes.Trade, null)]
    [InlineData(Modes.Clip, "")]
    public void GivingControlBackEndsEveryModeButATradeWithItsCancel(Modes mode, string? cancel)
    {
        List<string> answers = [];
        // A null cancel means that no answer may come at all. The empty string for a clip is an
        // answer: Enter writes it when the callback gets no unit, so the list holds one entry.
        Enter(mode, answers);
        // Shows that the mode was really open; otherwise finding it closed at the end would prove
        // nothing.
        Assert.True(Controller.IsDoingAreaAction);

        Controller.ResumeInputAndVisualization();

        Assert.Equal(cancel is null ? [] : [cancel], answers);
        Assert.Equal(cancel is null, Controller.IsChoosingTradingArea);
        Assert.Equal(cancel is null, Controller.IsDoingAreaAction);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(Modes.Trade, false)]
    public void TheHighlightOutlastsAnEmptyCellInPlainPlayButNotWhileATargetIsChosen(Modes? mode, bool outlasts)
    {
        var (colleague, empty) = (fight.Cops[1], fight.Battle.Grid[6, 5]);
        if (mode is { } choosing)
            Enter(choosing, []);

        // The colleague has to be outlined first, so that the empty cell has a highlight to keep
        // or to drop.
        Assert.Same(colleague, Objects.HighlightObjectOnCursor(fight.Battle.Grid[colleague.GridX, colleague.GridY]));
        Assert.Same(colleague.Node, Objects.HighlightOutlined);
        Assert.Null(Objects.HighlightObjectOnCursor(empty));

        Assert.Equal(outlasts ? colleague.Node : null, Objects.HighlightOutlined);
        if (mode is null)
        {
            // In plain play the outline that was left behind goes with the next refresh for the
            // cop, even one that is not forced.
            Objects.UpdateForCop(fight.Cop, forced: false);
            Assert.Null(Objects.HighlightOutlined);
        }
    }

    // The pins and the walkable area come back as soon as the choice is made, before the action has run.
    [Fact]
    public void AChosenTradePartnerBringsThePinsBack()
    {
        var (_, hands) = fight.ByHand();
        var pins = fight.Battle.TacticsUI.ObjectPinManager;
        // Pins must be up before the mode opens, or their absence during it would not be the
        // mode's doing.
        Assert.NotEmpty(pins.GetPins());
        List<string> answers = [];
        Enter(Modes.Trade, answers);
        Assert.Empty(pins.GetPins());

        var colleague = fight.Cops[1];
        Assert.True(hands.PressCell(fight.Battle.Grid[colleague.GridX, colleague.GridY], () => answers.Count > 0));

        Assert.Equal([$"{colleague.GridX},{colleague.GridY},{colleague.Node.Name}"], answers);
        Assert.NotEmpty(pins.GetPins());
        Assert.True(Controller.WalkableVisualizer.CanShow);
    }

    [Fact]
    public void APressOffTheMapBetweenTheTwoOnATradePartnerStartsTheChoiceOver()
    {
        var (driver, _) = fight.ByHand();
        var view = fight.Battle.CameraController.GameCamera;
        var colleague = fight.Cops[1];
        var partner = view.WorldToScreen(fight.Battle.Grid[colleague.GridX, colleague.GridY].PositionWorldSpace3D);
        var corner = fight.Battle.Grid[0, 0].PositionWorldSpace3D;
        // Steps 1 to 8 units out from cell 0,0, first against X and then against Z, and takes the
        // first point that is on the screen, off the UI and over no cell. With none, First throws
        // and the test fails here instead of clicking a cell by mistake.
        var nowhere = Enumerable.Range(1, 8).SelectMany(far => (Vector3[])[corner - new Vector3(far, 0, 0), corner - new Vector3(0, 0, far)])
            .Select(view.WorldToScreen)
            .First(point => point is { X: > 0, Y: > 0 } && point.X < Host.Current.ScreenSize.X && point.Y < Host.Current.ScreenSize.Y
                && !EventSystem.Current.IsOverUi(point) && Controller.GetCellAtScreenPosition(point, 0, out _) is null);
        List<string> answers = [];
        Enter(Modes.Trade, answers);

        // A partner is chosen by two presses in a row. The press off the map forgets the first
        // one, so the third click counts as a first again and only the fourth, below, gives the
        // answer.
        foreach (var point in (Vector2[])[partner, nowhere, partner])
        {
            driver.Click(point);
            driver.Wait(0.5f);
        }
        Assert.Empty(answers);
        driver.Click(partner);
        driver.Wait(0.5f);

        Assert.Equal([$"{colleague.GridX},{colleague.GridY},{colleague.Node.Name}"], answers);
    }

    // A grenade's cell is only a place: the name plate of the man standing there stays up as the throw begins.
    [Fact]
    public void TheNamePlateOnAGrenadesCellStaysWhenItIsChosen()
    {
        var (_, hands) = fight.ByHand();
        var target = fight.Enemy;
        List<string> answers = [];
        Controller.SelectGrenadeThrowTarget(1, 10, 1, (x, y) => answers.Add($"{x},{y}"));

        Assert.True(hands.PressCell(fight.Battle.Grid[target.GridX, target.GridY], () => answers.Count > 0));

        Assert.Equal([$"{target.GridX},{target.GridY}"], answers);
        // The pattern also passes over children that carry no plate, and the plate must belong to
        // the targeted man.
        Assert.Contains(fight.Battle.TacticsUI.UnitOverlayInfo.Node.Children.Select(child => child.Get<UnitOverlayInfo>()),
            plate => plate is { IsShowing: true } && plate.Obj == target);
    }

    [Fact]
    public void ACopUnderTheRestingCursorIsLitAgainAfterARefreshTakesHisHighlight()
    {
        var (driver, _) = fight.ByHand();
        InputManager.Instance.DeviceOverride = InputDevices.XboxController;
        driver.Wait(0.5f);
        Assert.Same(fight.Cop.Node, Objects.HighlightOutlined);

        // The forced refresh takes the outline at once; two frames without any cursor movement
        // must bring it back.
        Objects.UpdateForCop(fight.Cop, forced: true);
        Assert.Null(Objects.HighlightOutlined);
        driver.Step(2);

        Assert.Same(fight.Cop.Node, Objects.HighlightOutlined);
    }

    /// <summary>
    /// Opens a mode whose callback only appends: "x,y" for a grenade or a pick-up, "x,y,name" for a
    /// trade, and the unit's name or an empty string for a clip.
    /// </summary>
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
