/*
 * Checks which pins a cop is offered on doors, bombs and crates, and how a pin looks and where its
 * card opens. Each test builds its own small battle and either has
 * `InteractiveObjects.UpdateForCop` make the pins or adds one by hand through the
 * `ObjectPinManager`. Layout and outlines are worked out as frames pass, so the tests step the
 * world before they read a screen rectangle, a card or an outline.
 */
namespace Vellmark.Tests.TacticsInput;

/// <summary>Which pins a cop is offered.</summary>
public sealed class PinRuleTests
{
    /// <summary>
    /// Two leaves of one double door share a pin, while two single doors side by side, on 6,4 and
    /// 6,5, are both in reach from 5,4 and get one each.
    /// </summary>
    [Theory]
    [InlineData("wood 6,4w", 1)]
    [InlineData("wood 6,4w double", 1)]
    [InlineData("wood 6,4w; wood 6,5w", 2)]
    public void EveryDoorWithinReachHasOnePinAndADoubleDoorOneInAll(string doors, int pins)
    {
        using var fight = new BattleFixture($"""
            size: 14x9
            cops: 3,4e
            rooms: building brick; hall 6,2:9,6
            doors: {doors}
            criminals: Thug 12,8e deaf
            """);
        fight.Move(fight.Cop, 5, 4);

        Assert.Equal(pins, Titles(fight).Count(title => title == TextDatabase.Localize("Door")));
        var door = fight.Battle.Battleground.GetDoorOnEdge(fight.Battle.Grid.GetEdgeIndexBetweenCells(5, 4, 6, 4));
        // The pin hangs half a unit above the middle of the door's mesh, not above the edge
        // between the cells.
        var middle = door.GetInChildren<MeshRenderer>()!.Bounds.Center;
        Assert.Contains(fight.Battle.TacticsUI.ObjectPinManager.GetPins(), pin => pin.Position == middle + new Vector3(0, 0.5f, 0));
    }

    // The options of a pin just under a top corner of the HUD open below the pin, where the corner cannot cover them.
    [Fact]
    public void AnOpenPinsOptionsAreNeverUnderATopCornerOfTheHud()
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\ncriminals: Thug 12,8e deaf");
        fight.World.StepFrames();
        var hud = fight.Battle.TacticsUI;
        var corner = hud.TopPanel.Corners.Last().Rect.ScreenRect;
        // Works out which way leads from the top corner into the screen, so the test holds whether
        // Y grows downwards or upwards: a corner in the lower half of the Y range means that Y
        // grows downwards.
        var downwards = corner.Min.Y < Host.Current.ScreenSize.Y / 2 ? 1 : -1;
        var edge = downwards > 0 ? corner.Max.Y : corner.Min.Y;
        var view = fight.Battle.CameraController.GameCamera;

        // Tries a pin every 20 pixels from 20 to 400 away from the corner, to cover the distances
        // at which options opening upwards would run into it.
        for (var below = 20; below <= 400; below += 20)
        {
            var pin = hud.ObjectPinManager.AddPin();
            pin.InitializeGuardian(view.ScreenToGround(new Vector2(corner.Center.X, edge + downwards * below)), false, _ => { });
            fight.World.StepFrames(2);
            Assert.False(pin.Node.Find("Panel")!.Rect.ScreenRect.Overlaps(corner), $"a pin {below} pixels under the corner");
            // Hidden before the next one is added, so that only one open pin is on show at a time.
            hud.ObjectPinManager.HidePin(pin);
        }
    }

    [Fact]
    public void ACopWithNoPointsLeftIsOfferedNothing()
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\nobjects: bomb 4,4\ncriminals: Thug 12,8e deaf");
        var objects = fight.Battle.InputManager.InteractiveObjects;
        // The forced update puts the bomb's pin up first; without it the empty list at the end
        // would prove nothing.
        objects.UpdateForCop(fight.Cop, forced: true);
        Assert.NotEmpty(Titles(fight));

        fight.Cop.ActionPoints = 0;
        // Not forced, so the loss of his points alone must be enough for the pins to be worked out
        // again.
        objects.UpdateForCop(fight.Cop, forced: false);

        Assert.Empty(Titles(fight));
    }

    [Fact]
    public void TheWideViewShowsNoPinsEvenWhenTheCopIsRefreshedUnderIt()
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\nobjects: bomb 4,4\ncriminals: Thug 12,8e deaf");
        var objects = fight.Battle.InputManager.InteractiveObjects;
        // Set before the update, because the case in question is a refresh that comes while the
        // view is already wide.
        fight.Battle.CameraController.IsZoomedOut = true;

        objects.UpdateForCop(fight.Cop, forced: true);
        Assert.Empty(Titles(fight));

        fight.Battle.CameraController.IsZoomedOut = false;
        // The pins are asked for again after zooming in, which shows that the bomb was there to be
        // offered all along.
        objects.UpdateForCop(fight.Cop, forced: true);
        Assert.NotEmpty(Titles(fight));
    }

    [Fact]
    public void WhatTheCopCanUseNowIsOutlinedInBrightYellow()
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\nobjects: bomb 4,4\ncriminals: Thug 12,8e deaf");
        fight.Battle.InputManager.InteractiveObjects.UpdateForCop(fight.Cop, forced: true);
        fight.World.StepFrames();

        var bomb = fight.Battle.Battleground.Bombs[0].Node;
        // An outline can cover several renderers, so it is found by any that belongs to the bomb's
        // node, and there must be just one.
        var outline = Assert.Single(RenderScene.Current.Outlines, line => line.Renderers.Any(renderer => renderer.Node.IsSelfOrBelow(bomb)));
        // Only red, green and blue are compared; the outline's own alpha is set aside.
        Assert.Equal(new Color(1, 235 / 255f, 4 / 255f), outline.Color with { A = 1 });
    }

    /// <summary>
    /// Pointing lifts a usable pin from 0.8 to 1, but leaves one that cannot be used at 0.4.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.8f)]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, 0.4f)]
    [InlineData(false, true, 0.4f)]
    public void APinIsFaintUntilPointedAtAndFainterStillWhenItCannotBeUsed(bool interactive, bool pointedAt, float alpha)
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\ncriminals: Thug 12,8e deaf");
        var pin = fight.Battle.TacticsUI.ObjectPinManager.AddPin();
        pin.Initialize(new PinContent(fight.Battle.Grid[5, 4].PositionWorldSpace3D, "Crate")
        {
            Options = [new("Take", () => { })],
            IsInteractive = interactive,
        });
        // Both branches make the pin work out its look at once, so no frame has to pass before the
        // alpha is read.
        if (pointedAt)
            pin.MouseEntered();
        else
            pin.UpdateView();

        Assert.Equal(alpha, pin.Node.Alpha);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APinsCardStandsAboveItsBadgeUnlessTheSquadsCardsAreThere(bool underTheCards, bool above)
    {
        using var fight = new BattleFixture("size: 14x9\ncops: 3,4e\ncriminals: Thug 12,8e deaf");
        fight.World.StepFrames();
        var cards = fight.Battle.TacticsUI.TopPanel.Corners.First().Rect.ScreenRect;
        // An empty rectangle would mean that the cards are not laid out yet, and the point taken
        // from it would be nowhere near them.
        Assert.True(cards.Height > 0);
        var point = underTheCards ? new Vector2(cards.Center.X, cards.Min.Y - 40) : Host.Current.ScreenSize * new Vector2(0.75f, 0.5f);
        var ray = fight.Battle.CameraController.GameCamera.ScreenPointToRay(point);
        var pin = fight.Battle.TacticsUI.ObjectPinManager.AddPin();

        // Follows the ray to where it meets height 0: from a height of 10 with a direction of -0.5
        // in Y, that is at 10 / 0.5 = 20 along it.
        pin.InitializeGuardian(ray.At(-ray.Origin.Y / ray.Direction.Y) - Vector3.UnitY * 2, false, _ => { });
        fight.World.StepFrames();

        Assert.Equal(above, pin.CardIsAbove);
    }

    // The cop a question is about stands at its badge, and the cops at a door beside its badge: the card goes where none of
    // them is hidden, from his boots to his head.
    [Fact]
    public void AnOpenPinsCardLeavesTheCopsAtItInSight()
    {
        // The cops stand on either side of the door, one outside on 5,4 and one in the hall on
        // 7,4, so its card has to keep clear of both.
        using var fight = new BattleFixture("""
            size: 14x9
            cops: 5,4e; 7,4w
            rooms: building brick; hall 6,2:9,6
            doors: wood 6,4w
            criminals: Thug 12,8e deaf
            """);
        fight.World.StepFrames();
        var pins = fight.Battle.TacticsUI.ObjectPinManager;

        var question = pins.AddPin();
        question.InitializeGuardian(fight.Cop.Node.Position, false, _ => { });
        fight.World.StepFrames(2);
        AssertInSight(question, fight.Cop);
        // The question is put away first, so that its card plays no part in where the door's card
        // goes.
        pins.HidePin(question);

        fight.Battle.InputManager.InteractiveObjects.UpdateForCop(fight.Cop, forced: true);
        var door = Assert.Single(pins.GetPins(), pin => pin.Content.Title == TextDatabase.Localize("Door"));
        door.Open();
        fight.World.StepFrames(2);
        // A closed pin would have no card in anyone's way, and the checks below would pass for
        // nothing.
        Assert.True(door.IsOpen);
        foreach (var cop in fight.Cops)
            AssertInSight(door, cop);

        void AssertInSight(TacticsObjectPin pin, Cop cop)
        {
            var view = fight.Battle.CameraController.GameCamera;
            // Samples the figure every quarter of a unit from 0.2 up, since a card could cover his
            // legs and leave his chest free.
            for (var height = 0.2f; height <= 1.7f; height += 0.25f)
            {
                var point = view.WorldToScreen(cop.Node.Position + Vector3.UnitY * height);
                Assert.False(pin.CardOnScreen.Contains(point), $"{pin.Content.Title}'s card covers {cop.Name} {height:0.00} up");
            }
        }
    }

    static List<string?> Titles(BattleFixture fight) =>
        [.. fight.Battle.TacticsUI.ObjectPinManager.GetPins().Select(pin => pin.Content.Title)];
}
