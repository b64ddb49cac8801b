namespace Vellmark.TacticsInput;

/// <summary>Decides, for the selected cop, which objects are outlined and which get a pin.</summary>
public sealed partial class InteractiveObjectManager : Component
{
    const float OutlineDistance = 25;

    Battle battle = null!;
    (Cop Cop, int ActionPoints, TutorialAction? Step, bool IsExecuting)? markedFor;

    /// <summary>The outline of what the cop can use now.</summary>
    public Color InteractiveColor { get; init; } = new(1, 235 / 255f, 4 / 255f);

    public Color NonInteractiveColor { get; init; } = new(0.84f, 0.84f, 0.84f);

    /// <summary>While false, refreshes are ignored.</summary>
    public bool IsVisible { get; set; }

    Battleground Battleground => battle.Battleground;
    TacticsInputManager Controller => battle.InputManager;
    TacticsObjectPinManager Pins => battle.TacticsUI.ObjectPinManager;

    public void Initialize(Battle owner) => (battle, IsVisible) = (owner, true);

    /// <summary>Rebuilds the outlines and pins if the cop or his state has changed, or when forced.</summary>
    public void UpdateForCop(Cop? cop, bool forced)
    {
        if (!IsVisible)
            return;
        RemoveHighlight();
        if (cop is null)
            return;
        // The wide view shows no pins, as opening it takes them away: one made under it, and opened there, would take the keys
        // that bring the view back, with nothing on screen to answer.
        if (battle.CameraController.IsZoomedOut)
        {
            Clear();
            return;
        }

        var state = (cop, cop.ActionPoints, Controller.ExecutingTutorialAction, cop.IsExecutingAction);
        if (!forced && markedFor == state)
            return;
        Clear();
        markedFor = state;
        if (!Controller.IsDoingAreaAction && cop.ActionPoints > 0)
            MarkInteractiveObjects(cop);
    }

    public void Clear()
    {
        markedFor = null;
        Pins.ClearAllPins();
        ClearOutlines();
        battle.TacticsUI.ObjectsOverlayInfo.HideObjectMarkers();
    }

    /// <summary>The order matters: the first outline colour set on an object wins.</summary>
    void MarkInteractiveObjects(Cop cop)
    {
        var pins = cop.IsExecutingAction ? null : new PinMaker(cop, this);
        MarkFixtures(cop);
        MarkBombsAndSwitches(cop, pins);
        if (!cop.IsCarrying)
            MarkLootables(cop, pins);
        MarkDoorsAndWindows(cop, pins);
        MarkCops(cop, pins);
        MarkEnemies(cop, pins);
        if (cop.CanCarry)
            MarkLootBoxes(cop, pins);
        MarkHordeLoot(cop, pins);
        if (pins is not null)
            PinPeople(cop, pins);
        Pins.SortPins();
    }

    /// <summary>No roof is in the way: the cell has none, or it is lifted.</summary>
    bool ShouldBeDisplayedUnderRoof(int x, int y) =>
        Battleground.GetRoof(Battleground.RoofIdAt(x, y)) is not { IsVisible: true };

    bool ShouldBeDisplayedUnderRoof(TacticsObject obj) => ShouldBeDisplayedUnderRoof(obj.GridX, obj.GridY);

    static bool IsCloseForOutline(Node? obj, Cop cop) =>
        obj is not null && Vector3.Distance(obj.Position, cop.Node.Position) < OutlineDistance;

    /// <summary>A cop with hurt hands can see whom he could shoot, but not shoot.</summary>
    Color GetShootEnemyColor(Cop cop) => ColorFor(cop.HandsIsAlright);

    Color ColorFor(bool usable) => usable ? InteractiveColor : NonInteractiveColor;
}
