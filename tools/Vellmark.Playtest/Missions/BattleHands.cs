namespace Vellmark.Playtest;

/// <summary>
/// Gives orders in a mission as a player does: by cards, cells, menus and pins. An order that does not take answers false.
/// </summary>
public sealed class BattleHands
{
    const float LongestTurn = 600;
    const float ResponseSeconds = 1.5f;

    /// <summary>Places within a cell to try when a pin covers its middle.</summary>
    static readonly Vector3[] SpotsInCell = [default, new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f)];

    readonly Driver driver;
    readonly WindowAnswers windows;
    readonly Battle battle;

    /// <summary>What each unit began last, and in which frame, for the account of a game that never came back.</summary>
    readonly Dictionary<TacticsUnit, (TacticsActions Action, long Frame)> lastBegun = [];

    public BattleHands(Driver driver, WindowAnswers windows, Battle battle)
    {
        (this.driver, this.windows, this.battle) = (driver, windows, battle);
        foreach (var unit in battle.Battleground.Units)
            unit.ActionStarted += (started, action) => lastBegun[started] = (action, Time.Frame);
    }

    /// <summary>Shots at the unhurt, overwatch shots included, go for the legs instead of the torso.</summary>
    public bool AimsAtLegs { get; set; }

    public bool IsOver => battle.IsDestroyed || battle.Mission.GameEnded && !IsTakenBack;

    /// <summary>The game is waiting for the player's next order.</summary>
    public bool IsPlayersMove => battle is { GameStarted: true, Mission.GameEnded: false }
        && Phase is { IsActive: true, IsPrepairing: false, AnyUnitExecutingAction: false }
        && !Controller.InputDisabled && !Hud.ModalUIVisible && !Pins.AnyPinOpen && !BaseTacticsCutscene.Playing && !ScreenFade.IsFading
        && !Camera.IsDoingZoom && Phase.SelectedUnit is not { IsMoving: true };

    public bool HasAMenuOpen => Hud.RadialMenu.IsVisible || Hud.BottomPanel.IsVisible || WindowManager.AnyWindowOpen;

    PlayerBattlePhase Phase => battle.PhaseController.PlayerPhase;
    TacticsInputManager Controller => battle.InputManager;
    TacticsScreenUI Hud => battle.TacticsUI;
    TacticsCamera Camera => battle.CameraController;
    TacticsObjectPinManager Pins => Hud.ObjectPinManager;

    /// <summary>A lost Bank goes on from its snapshot.</summary>
    bool IsTakenBack => battle.Mission is { IsFailed: true, Location: VellmarkMapLocations.Bank }
        && GameManager.State.Tactics.SecretSave is not null;

    /// <summary>Lets the game run, answering whatever it asks, until it wants an order or the mission is over.</summary>
    public void Settle()
    {
        var (deadline, calmFrames) = (new Deadline(driver.World, LongestTurn), 0);
        while (!IsOver && calmFrames < 3)
        {
            if (deadline.IsPast)
                throw new StalledException($"The game never came back to the player. {Describe()}");
            calmFrames = IsPlayersMove ? calmFrames + 1 : 0;
            if (!windows.AnswerOne() && !AnswerMenus())
                driver.Watch();
        }
    }

    public void Pause(float seconds) => driver.Wait(seconds);

    public void Photograph(string name) => driver.Photograph($"{driver.World.Scene.Name}-{name}");

    public void WaitForCamera() => driver.TryWaitUntil(() => !Camera.PanningWasDisabled, 30);

    public bool Select(Cop cop)
    {
        if (Phase.SelectedUnit != cop && cop.CanBeSelectedByPlayer)
            driver.Click(Hud.TopPanel.Cards.First(card => card.Cop == cop).Node);
        Settle();
        return !IsOver && Phase.SelectedUnit == cop;
    }

    public bool Move(Cop cop, CellData cell) => Select(cop) && PressCell(cell, () => cop.IsExecutingAction);

    /// <summary>Opens the radial menu on a unit and chooses an action, and for a shot the body part.</summary>
    public bool Act(Cop cop, TacticsUnit target, TacticsActions action, TacticsActions? bodyPart = null)
    {
        var menu = Hud.RadialMenu;
        if (!Select(cop) || !PressCell(battle.Grid[target.GridX, target.GridY], () => menu.IsVisible))
            return false;
        driver.WaitUntil(() => menu.CompletelyOpen, "the radial menu");
        Photograph("radial-menu");
        if (menu.Items.FirstOrDefault(item => item.IsActive && item.Action!.ActionType == action) is not { } slot)
        {
            driver.Press(Key.Escape);
            return false;
        }
        ClickUntil(slot.Node, () => menu.Closed);
        if (bodyPart is { } part)
            Shoot(menu.BodyPartMenu.Buttons.First(button => button.BodyPart == part.GetBodyPart()));
        return true;
    }

    /// <summary>Hands an item to a cop beside the giver, through the trade on the giver's own square.</summary>
    public bool Trade(Cop giver, Cop taker, TacticsItems item)
    {
        if (!Act(giver, giver, TacticsActions.Trade))
            return false;
        // The first trade of a player's life explains itself first.
        Settle();
        if (!PressCell(battle.Grid[taker.GridX, taker.GridY], () => TacticsTradeWindow.AnyIsOpen)
            || !driver.TryWaitUntil(() => TacticsTradeWindow.Instance.CompletelyOpen, ResponseSeconds))
            return false;
        var slot = TacticsTradeWindow.Instance.Node.GetAllInChildren<TacticsTradeItem>()
            .FirstOrDefault(slot => slot.Item?.Item == item && giver.Items.Contains(slot.Item));
        if (slot is not null)
            driver.Click(slot.Node);
        driver.Click("TradeDone");
        Settle();
        return taker.Items.Contains(item);
    }

    /// <summary>Chooses an option of the pin that stands over a point, if there is a usable one.</summary>
    public bool UsePin(Cop cop, Vector3 point, int option = 0, float within = 1)
    {
        if (!Select(cop) || Pins.GetPins().Where(pin => pin.IsInteractive).MinBy(Distance) is not { } pin || Distance(pin) > within
            || pin.Content.Options.ElementAtOrDefault(option) is not { IsEnabled: true })
            return false;
        BringIntoView(pin.Position);
        if (!Driver.IsReachable(pin.Badge))
            return false;
        driver.Click(pin.Badge);
        if (!pin.IsOpen)
            return false;
        Choose(pin, option);
        return true;

        float Distance(TacticsObjectPin pin) => (pin.Position - point).Flat().Length();
    }

    /// <summary>Picks a cell in a targeting mode, or cancels the mode if the cell is refused.</summary>
    public bool ChooseCell(CellData cell)
    {
        if (!driver.TryWaitUntil(() => Controller.IsDoingAreaAction, ResponseSeconds))
            return false;
        if (PressCell(cell, () => !Controller.IsDoingAreaAction))
            return true;
        driver.Press(Key.Escape);
        return false;
    }

    /// <summary>Has the sniper shoot or scout whatever is on a cell.</summary>
    public bool Snipe(CellData cell)
    {
        if (Controller.ExecutingTutorialAction is null)
            driver.Click("SniperCard");
        if (!driver.TryWaitUntil(() => Controller.SniperControl.IsControlling, 10))
            return false;
        BringIntoView(cell.PositionWorldSpace3D + Vector3.UnitY * 0.75f, tolerance: 0.005f);
        driver.Wait(0.3f);
        Photograph("sniper");
        var button = driver.Find("SniperShoot") ?? driver.Find("SniperScout");
        driver.Click(button ?? driver.Find("SniperBack") ?? throw new StalledException("The sniper has nothing to do and no way out."));
        driver.WaitUntil(() => !Controller.SniperControl.IsControlling, "the sniper to finish");
        return button is not null;
    }

    /// <summary>Buys one of the squad's orders from the action book, if it is to be had.</summary>
    public bool Buy(SpellBookActions order)
    {
        if (!order.CanBeUsed(battle) || !Hud.TopPanel.SpellBookButton.Active)
            return false;
        driver.Click(Hud.TopPanel.SpellBookButton);
        if (!driver.TryWaitUntil(() => TacticsSpellBookWindow.InstanceOrNull is { CompletelyOpen: true }, ResponseSeconds))
            return false;
        var book = TacticsSpellBookWindow.Instance;
        var carousel = book.Node.GetInChildren<GenericCarousel>()!;
        driver.WaitUntil(() => book.HasFocus, "the action book");
        for (var presses = 0; carousel.Elements[carousel.SelectedElementIndex].Node.Name != $"{order}"; presses++)
        {
            if (presses > carousel.ElementsCount)
                throw new StalledException($"The action book does not turn to {order}.");
            driver.Press(Key.Right);
        }
        ClickUntil(book.Node.Find("SpellBookUse")!, () => !book.CompletelyOpen);
        driver.WaitUntil(() => book.CompletelyClosed, "the action book to close");
        return true;
    }

    public void EndTurn()
    {
        var turn = battle.PhaseController.PhaseNumber;
        driver.Click(Hud.EndTurn.Node, driver.UsesTouch ? 1.2f : 0);
        driver.WaitUntil(() => battle.PhaseController.PhaseNumber != turn || !IsPlayersMove, "the turn to end", 5);
    }

    /// <summary>Presses a cell until the press takes: with a mouse the first only selects it, and the second gives the order.</summary>
    public bool PressCell(CellData cell, Func<bool> took)
    {
        for (var press = 0; press < 2; press++)
        {
            BringIntoView(cell.PositionWorldSpace3D);
            var points = SpotsInCell.Select(spot => Camera.GameCamera.WorldToScreen(cell.PositionWorldSpace3D + spot));
            if (points.Cast<Vector2?>().FirstOrDefault(point => Shows(point!.Value, cell)) is not { } clear)
                return false;
            driver.Click(clear);
            if (took())
                return true;
            if (driver.UsesTouch)
                driver.Wait(0.3f);
        }
        return false;
    }

    bool Shows(Vector2 point, CellData cell) =>
        !EventSystem.Current.IsOverUi(point) && Controller.GetCellAtScreenPosition(point, 0, out _) == cell;

    /// <summary>Drags the map until a point is near the middle of the screen, clear of the HUD.</summary>
    void BringIntoView(Vector3 point, float tolerance = 0.25f)
    {
        const int MaxDrags = 60;
        var size = Host.Current.ScreenSize;
        WaitForCamera();
        for (var i = 0; i < MaxDrags; i++)
        {
            var offset = size / 2 - Camera.GameCamera.WorldToScreen(point);
            if (MathF.Abs(offset.X) <= size.X * tolerance && MathF.Abs(offset.Y) <= size.Y * tolerance)
                return;

            // A short pull would count as a click, so overshoot and come back.
            var pull = offset.Length() < size.Y / 8 ? offset + Vector2.UnitX * size.Y / 3 : Vector2.Clamp(offset, -size / 2, size / 2);
            var (from, before) = (size / 2 - pull / 2, Camera.Node.Position);
            while (EventSystem.Current.IsOverUi(from) && from.X < size.X)
                from.X += size.X / 20;
            driver.Drag(from, from + pull, steps: 1);
            if (Camera.Node.Position == before)
                return;
        }
    }

    /// <summary>Takes an overwatch shot that is offered, and goes on past a guardian's warning if that is allowed.</summary>
    bool AnswerMenus()
    {
        if (!battle.Initialized)
            return false;
        if (Hud.RadialMenu.BodyPartMenu is { CompletelyOpen: true } parts)
            Shoot(parts.Buttons.FirstOrDefault(button => AimsAtLegs && button is { BodyPart: InjuryBodyParts.Leg, Action.IsEnabled: true })
                ?? parts.Buttons.Where(button => button.BodyPart != InjuryBodyParts.Head).MaxBy(button => button.Action.Chance)!);
        else if (Hud.RadialMenu.CompletelyOpen || Hud.BottomPanel.IsVisible
            || Controller.SniperControl.IsControlling && Controller.ExecutingTutorialAction is null)
            driver.Press(Key.Escape);
        else if (Camera.IsZoomedOut && !Controller.InputDisabled)
            ZoomBackIn();
        else if (Pins.GetPins().Any(pin => pin is { IsOpen: true, Content.Options: [{ IsEnabled: false }, ..] }))
            driver.Press(Key.Escape);
        else if (Pins.GetPins().FirstOrDefault(pin => pin.IsOpen) is { } question)
            Choose(question, question.Content.Options is [_, { IsEnabled: true }] ? 1 : 0);
        else
            return false;
        return true;
    }

    void ZoomBackIn()
    {
        driver.Press(Key.Z);
        driver.Wait(1);
    }

    void Shoot(BodyPartButton part)
    {
        var menu = Hud.RadialMenu.BodyPartMenu;
        driver.WaitUntil(() => menu.CompletelyOpen, "the body-part menu");
        Photograph(Phase.IsActive ? "body-parts" : "reaction-shot");
        ClickUntil(part.Node, () => menu.Closed);
    }

    void Choose(TacticsObjectPin pin, int option)
    {
        driver.Wait(0.3f);
        Photograph($"pin-{pin.Content.Options.Count}");
        ClickUntil(pin.OptionButton(option), () => !pin.IsOpen);
    }

    void ClickUntil(Node control, Func<bool> took)
    {
        for (var click = 0; !took(); click++)
        {
            if (click == 3)
                throw new StalledException($"'{control}' does not respond.");
            driver.Click(control);
        }
    }

    string Describe() => !battle.Initialized ? "The battle never initialised."
        : $"Turn {battle.PhaseController.TurnNumber}, {battle.PhaseController.CurrentSide} side "
        + $"(active {Phase.IsActive}, preparing {Phase.IsPrepairing}), "
        + $"input disabled {Controller.InputDisabled}, modal {Hud.ModalUIVisible}, "
        + $"cutscene {BaseTacticsCutscene.Playing}, speed {Time.Scale}, pin open {Pins.AnyPinOpen}, zooming {Camera.IsDoingZoom}, "
        + $"wide view {Camera.IsZoomedOut}, ring {Hud.RadialMenu.IsVisible}, sheet {Hud.BottomPanel.IsVisible}, busy: "
        + string.Join(", ", battle.Battleground.Units
            .Where(unit => unit is { IsExecutingAction: true } or { IsMoving: true } or Enemy { DoingTurn: true })
            .Select(unit => $"{unit.Node.Name} at {unit.GridX},{unit.GridY} {(unit as Enemy)?.CurrentState}{Doing(unit)}"));

    string Doing(TacticsUnit unit) =>
        $"(acting {unit.IsExecutingAction}, moving {unit.IsMoving}, turning {unit.IsRotating}, points {unit.ActionPoints}"
        + (lastBegun.TryGetValue(unit, out var last) ? $", began {last.Action} in frame {last.Frame} of {Time.Frame})" : ")");
}
