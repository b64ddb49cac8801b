namespace Vellmark.Missions;

/// <summary>Shows the current step: a mark on its cell and a tooltip over it, whenever the player is free to act.</summary>
public sealed class TacticsTutorialHint(Battle battle) : Component
{
    const float TooltipHeight = 2.4f;
    const float MarkerClearance = 1;
    const float ScopeClearance = 2;
    const float CameraWeight = 0.9f;
    const int SightRadius = 5;
    static readonly Vector3[] SightHeights = [0.5f * Vector3.UnitY, 1.8f * Vector3.UnitY];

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
        return hint;
    }

    public void Show(TutorialAction step)
    {
        (action, isVisible, describedDevice) = (step, true, null);
        Cell.Node.Position = battle.Grid[step.X, step.Y].PositionWorldSpace3D;
        Tooltip.Initialze(battle.CameraController.GameCamera, Cell.Node.Position + TooltipHeight * Vector3.UnitY,
            step.Tooltip, step.Description, null);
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
        // The tooltip rises over a marker of the cop's or of the criminal in the step's cell, such as a stun's turns left.
        var hasMarker = UnitOverlayInfoManager.HasPermanentMarker(cop)
            || battle.Battleground.GetObjectInCell(action.X, action.Y) is TacticsUnit target
            && UnitOverlayInfoManager.HasPermanentMarker(target);
        if (action.CopIndex > 0)
            Reveal(action, cop);
        Tooltip.Show(action.CopIndex == 0 ? ScopeClearance : hasMarker ? MarkerClearance : 0);
        KeepCriminalsInSight(action);
        UpdateTexts(action);
        Cell.Show(showLine: !hasMarker && !action.LinkToPin);
    }

    // A step is mostly about a criminal near its cell, whom the tooltip must not hide. One in the cell itself is below it.
    void KeepCriminalsInSight(TutorialAction step)
    {
        Tooltip.KeepInSight.Clear();
        foreach (var enemy in battle.Battleground.Enemies)
        {
            if (!enemy.IsVisible || enemy.IsDead || enemy.IsArrested || (enemy.GridX, enemy.GridY) == (step.X, step.Y)
                || Math.Max(Math.Abs(enemy.GridX - step.X), Math.Abs(enemy.GridY - step.Y)) > SightRadius)
                continue;
            foreach (var height in SightHeights)
                Tooltip.KeepInSight.Add(enemy.Node.Position + height);
        }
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
