/*
 * Plays a small battle through real clicks and checks when a click merely previews and when it
 * gives the order. The cases are clicks after an action has moved the camera, clicks while the cop
 * is still busy, and clicks on another cop's card. Act carries out an order through the fixture's
 * hands, while the ClickOn overloads turn a unit or a world point into a screen point for ClickAt.
 * Tests that need the action finished call Settle before they go on.
 */
namespace Vellmark.Tests.TacticsInput;

/// <summary>Any order takes two clicks on the same cell, the first to preview it, also right after an action.</summary>
public sealed class ClickAfterActionTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 14x7
        cops: 2,3e 2,5e
        props:
        - crate 3,3
        - crate 5,3
        criminals: Thug 6,3w deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.Taser);

    readonly Driver driver;
    readonly BattleHands hands;

    /// <summary>
    /// Field initialisers run before this body, so the fight already exists when its driver and
    /// hands are asked for.
    /// </summary>
    public ClickAfterActionTests() => (driver, hands) = fight.ByHand();

    public void Dispose() => fight.Dispose();

    RadialMenu Menu => fight.Battle.TacticsUI.RadialMenu;

    [Theory]
    [InlineData(TacticsActions.Gun, false)]
    [InlineData(TacticsActions.Gun, true)]
    [InlineData(TacticsActions.Taser, false)]
    [InlineData(TacticsActions.Taser, true)]
    [InlineData(TacticsActions.FreezeOrder, false)]
    public void TheMenuOfTheManActedOnOrOfTheCopHimselfOpensOnTheSecondClick(TacticsActions action, bool onHimself)
    {
        Act(action);
        // Without this the first click would fall into the running action, which is the case of
        // the next test.
        hands.Settle();
        var unit = onHimself ? (TacticsUnit)fight.Cop : fight.Enemy;

        ClickOn(unit);
        Assert.False(Menu.IsVisible, "one click gave an order on a cell that the camera had taken the preview from");
        ClickOn(unit);
        Assert.True(Menu.IsVisible);
    }

    [Fact]
    public void AClickWhileTheCopIsStillBusyWithHisShotIsTheFirstOfTheTwo()
    {
        Act(TacticsActions.Gun);
        // The order of the waits puts the click after the hit but before the action's end; the
        // assertion below proves that the cop is still busy, as the test would otherwise show
        // nothing.
        driver.WaitUntil(() => fight.Cop.IsExecutingAction, "the shot");
        driver.WaitUntil(() => fight.Enemy.Injury != InjuryBodyParts.None, "the hit");
        Assert.True(fight.Cop.IsExecutingAction);
        ClickOn(fight.Cop);
        hands.Settle();

        ClickOn(fight.Cop);
        Assert.True(Menu.IsVisible);
    }

    [Fact]
    public void OnceTheCameraHasMovedOffAPreviewTheNextClickOnThatCellPreviewsItAgain()
    {
        var (goal, camera) = (fight.Battle.Grid[1, 4], fight.Battle.CameraController);
        ClickOn(goal.PositionWorldSpace3D);
        // Centring on the other cop and then back on the first brings the goal into view again,
        // but its preview must not survive the trip. Each pan is awaited so that the next one
        // starts from rest.
        fight.Battle.TacticsUI.TopPanel.Cards.First(card => card.Cop == fight.Cops[1]).CentreCamera();
        driver.WaitUntil(() => !camera.PanningWasDisabled, "the camera");
        fight.Battle.TacticsUI.TopPanel.Cards.First(card => card.Cop == fight.Cop).CentreCamera();
        driver.WaitUntil(() => !camera.PanningWasDisabled, "the camera");

        // The point is projected anew for each click, because the camera has moved since the last
        // one.
        ClickOn(goal.PositionWorldSpace3D);
        Assert.False(fight.Cop.IsExecutingAction, "one click gave an order on a cell that the camera had taken the preview from");
        ClickOn(goal.PositionWorldSpace3D);
        Assert.True(fight.Cop.IsExecutingAction);
    }

    [Fact]
    public void ACardClickedWhileTheCopFinishesHisOrderIsRefusedInSight()
    {
        var other = fight.Cops[1];
        var card = fight.Battle.TacticsUI.TopPanel.Cards.First(card => card.Cop == other);
        Act(TacticsActions.Gun);
        driver.WaitUntil(() => fight.Cop.IsExecutingAction, "the shot");
        driver.Click(card.Node);
        Assert.NotEqual(other, fight.Phases.PlayerPhase.SelectedUnit);
        Assert.True(card.ShowsRefusal);

        // The refused click must not be kept for later: once the shot is over the first cop is
        // still selected, and only a fresh click selects the other.
        hands.Settle();
        Assert.NotEqual(other, fight.Phases.PlayerPhase.SelectedUnit);
        Assert.False(card.ShowsRefusal);
        driver.Click(card.Node);
        Assert.Equal(other, fight.Phases.PlayerPhase.SelectedUnit);
        Assert.False(card.ShowsRefusal);
    }

    [Fact]
    public void AMarkerUnderTheOpenMenuGivesWayToItsChoices()
    {
        var marker = UnitOverlayInfoManager.AddPermanentMarker(fight.Enemy, OverlayMarkers.Alarmed)!;
        // Gives the marker time to fade in, so that the zero read under the menu is a real change.
        driver.Wait(0.5f);
        Assert.Equal(1, marker.Node.Alpha);

        ClickOn(fight.Enemy);
        ClickOn(fight.Enemy);
        Assert.True(Menu.IsVisible);
        Assert.Equal(0, marker.Node.Alpha);

        driver.Press(Key.Escape);
        driver.Wait(0.5f);
        Assert.False(Menu.IsVisible);
        Assert.Equal(1, marker.Node.Alpha);
    }

    /// <summary>
    /// The gun needs a second choice below it, here the leg; the other actions are given without
    /// one.
    /// </summary>
    void Act(TacticsActions action) =>
        Assert.True(hands.Act(fight.Cop, fight.Enemy, action, action == TacticsActions.Gun ? TacticsActions.ShootLeg : null));

    void ClickOn(TacticsUnit unit) => ClickAt(fight.ChestOf(unit));

    void ClickOn(Vector3 point) => ClickAt(fight.Battle.CameraController.GameCamera.WorldToScreen(point));

    /// <summary>
    /// The pause lets the game respond to the click before the caller asserts or clicks again.
    /// </summary>
    void ClickAt(Vector2 screenPoint)
    {
        driver.Click(screenPoint);
        driver.Wait(0.3f);
    }
}
