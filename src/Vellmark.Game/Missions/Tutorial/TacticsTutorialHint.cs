namespace Vellmark.Missions;

/// <summary>Shows the current step: a mark on its cell and a tooltip over it, whenever the player is free to act.</summary>
public sealed class TacticsTutorialHint(Battle battle) : Component
{
    /// <summary>How much higher the card hangs over a marker above a head, such as a stun's turns left.</summary>
    const float MarkerClearance = 2;
    const float CameraWeight = 0.9f;
    const int SightRadius = 5;

    TutorialAction? action, framedStep;
    InputDevices? describedDevice;
    bool isVisible;

    public TutorialPointOnGrid Cell { get; private set; } = null!;

    TutorialTooltip Tooltip => battle.TacticsUI.TutorialTooltip;
    TacticsObjectPinManager Pins => battle.TacticsUI.ObjectPinManager;

    bool PlayerIsFree => battle.CameraController is { DoingIntro: false, DoingOutro: false, IsZoomedOut: false }
        && !battle.TacticsUI.ModalUIVisible && !Pins.AnyPinOpen && !battle.Mission.GameEnded
        && battle.PhaseController.PlayerPhase is { IsActive: true, IsPrepairing: false, AnyUnitExecutingAction: false }
        && battle.PhaseController.PlayerPhase.SelectedUnit is { ActionPoints: > 0 };

    public static TacticsTutorialHint Create(Battle battle, Node parent)
    {
        var hint = new TacticsTutorialHint(battle) { Cell = TutorialPointOnGrid.Create() };
        parent.AddChild(new Node("TutorialHint").With(hint).With(hint.Cell.Node));
        hint.Tooltip.KeepClearOf.Clear();
        hint.Tooltip.KeepClearOf.AddRange(battle.TacticsUI.TopPanel.Corners);
        // A step often comes just as a notice says what the last one found.
        hint.Tooltip.KeepClearOf.Add(battle.TacticsUI.Notes);
        return hint;
    }

    public void Show(TutorialAction step)
    {
        (action, isVisible, describedDevice) = (step, true, null);
        Cell.Node.Position = battle.Grid[step.X, step.Y].PositionWorldSpace3D;
        Tooltip.Initialze(battle.CameraController.GameCamera, Cell.Node.Position + TutorialTooltip.Rise * Vector3.UnitY,
            step.GetTooltip(), step.GetDescription(), null);
    }

    public void Hide() => isVisible = false;

    protected override void OnUpdate()
    {
        if (!isVisible || action is null || !PlayerIsFree)
        {
            Cell.Hide();
            Tooltip.Hide();
            return;
        }

        // Pins are pooled and made anew whenever the cop's situation changes, which a new step may have done.
        var cop = battle.PhaseController.PlayerPhase.SelectedUnit!;
        if (action.LinkToPin && Tooltip.ParentPin is not { Node.Active: true })
            battle.InputManager.InteractiveObjects.UpdateForCop(cop, forced: true);
        Tooltip.ParentPin = action.LinkToPin ? Pins.GetPinNear(Cell.Node.Position) : null;
        // A marker of the selected cop's, such as a stun's turns left, raises the card; one under the criminal in the step's cell
        // stands at his feet, which the card over the cell leaves clear.
        var hasMarker = UnitOverlayInfoManager.HasPermanentMarker(cop);
        if (action.CopIndex > 0)
            Reveal(action, cop);
        Tooltip.Show(hasMarker ? MarkerClearance : 0);
        KeepInSight(action, cop);
        UpdateTexts(action);
        Cell.Show(showLine: !hasMarker && !action.LinkToPin && Tooltip.IsOverAnchor);
    }

    // A step is about its cop and mostly about a criminal near its cell, whom the card must not hide, whether he is seen or
    // only outlined through a wall where a partner has pointed him out; nor the partners who stand by, as the steps often
    // speak of them. Whoever stands in the cell is under a card that hangs over it, and is kept in sight apart from it only
    // when the card hangs on a pin.
    void KeepInSight(TutorialAction step, Cop cop)
    {
        Tooltip.KeepInSight.Clear();
        var pointedOut = battle.InputManager.EnemiesByGuardian;
        foreach (var enemy in battle.Battleground.Enemies)
        {
            if (enemy is { IsDead: false, IsArrested: false } && (enemy.IsVisible || pointedOut.Contains(enemy)) && IsNear(enemy))
                KeepUnitInSight(step, enemy);
        }
        foreach (var partner in battle.Battleground.Cops)
        {
            if (partner != cop && partner is { IsDead: false } && IsNear(partner))
                KeepUnitInSight(step, partner);
        }
        if (step.CopIndex != 0)
            KeepUnitInSight(step, cop);
        if (step is { AllowedAction: TacticsActions.Move, LinkToPin: false })
            KeepObjectsAtCellInSight(step);

        bool IsNear(TacticsUnit unit) => Math.Max(Math.Abs(unit.GridX - step.X), Math.Abs(unit.GridY - step.Y)) <= SightRadius;
    }

    // A walk is mostly to a door or a cupboard that the cop can then use from the cell; the card names it, so must not hide it.
    void KeepObjectsAtCellInSight(TutorialAction step)
    {
        foreach (var edge in battle.Battleground.GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(step.X, step.Y))
            KeepObjectInSight(battle.Battleground.GetDoorOnEdge(edge));
        foreach (var lootable in battle.Battleground.Lootables)
        {
            if (lootable is { IsLooted: false, IsVisible: true }
                && Math.Max(Math.Abs(lootable.Data.X - step.X), Math.Abs(lootable.Data.Y - step.Y)) <= 1)
                KeepObjectInSight(lootable.Data.LootableObject);
        }
    }

    void KeepObjectInSight(Node? thing)
    {
        if (thing?.GetInChildren<Renderer>()?.Bounds is not { } box)
            return;
        var middle = box.Center;
        Tooltip.KeepInSight.Add((middle with { Y = box.Min.Y }, middle with { Y = box.Max.Y }));
    }

    void KeepUnitInSight(TutorialAction step, TacticsUnit unit)
    {
        if (step.LinkToPin || (unit.GridX, unit.GridY) != (step.X, step.Y))
            Tooltip.KeepInSight.Add((unit.Node.Position, unit.Node.Position + TutorialTooltip.FigureHeight * Vector3.UnitY));
    }

    /// <summary>Keeps the roof off the step's cell, and brings the camera there once, wherever the start of the turn has left it.</summary>
    void Reveal(TutorialAction step, Cop cop)
    {
        battle.Battleground.GetRoof(battle.Battleground.RoofIdAt(step.X, step.Y))?.SetVisibility(false);
        if (framedStep != step)
            battle.CameraController.SetTarget(cop.Node, Cell.Node, CameraWeight, Vector2.Zero, autoReset: true, null);
        framedStep = step;
    }

    void UpdateTexts(TutorialAction step)
    {
        if (describedDevice != InputManager.CurrentDevice)
            (describedDevice, Tooltip.Controls) = (InputManager.CurrentDevice, LessonText.Localize(step.ControlsId));

        // Only a stick rests on the cell before the order; a double click would be over before the description was read.
        var isPointedAt = step.CopIndex == 0 ? battle.InputManager.SniperControl.CursorOverTutorialRoom
            : step.LinkToPin || !InputManager.UsingGamepad ? true
            : battle.InputManager.SelectedCell is { } cell ? cell == battle.Grid[step.X, step.Y] : (bool?)null;
        if (isPointedAt == true)
            Tooltip.ShowDescription();
        else if (isPointedAt == false)
            Tooltip.HideDescription();
    }
}
