namespace Vellmark.TacticsInput;

public sealed partial class InteractiveObjectManager
{
    static readonly Color ValidTarget = new(0, 1, 0);

    readonly Dictionary<Node, OutlineEffect> outlines = [];
    Node? highlighted;
    OutlineEffect? highlightOutline;

    /// <summary>The refresh's outline that the highlight stands in for.</summary>
    OutlineEffect? hiddenOutline;

    /// <summary>Highlights and returns the object on a cell if the selected cop can act on it in the current mode.</summary>
    public TacticsObject? HighlightObjectOnCursor(CellData? selectedCell)
    {
        var info = battle.TacticsUI.UnitOverlayInfo;
        if (selectedCell is null || battle.PhaseController.PlayerPhase.SelectedUnit is not { } cop)
        {
            highlighted = null;
            OutlineEffectManager.ClearAllAutoOutlines();
            info.Show(null);
            return null;
        }

        var obj = Battleground.GetObjectInCell(selectedCell.PositionX, selectedCell.PositionY);
        info.Show(obj);

        if (obj is not null && HighlightColor(cop, obj) is { } color)
        {
            HighlightObject(obj.Node, obj is Cop carrier ? LoadOf(carrier) : null, color);
            return obj;
        }

        // A choice of target leaves nothing lit that it would not take; in plain play the last highlight waits for the next
        // refresh, so that the pointer crossing an empty cell between two men does not make it flicker.
        if (IsChoosingTarget)
            ClearAllOutlines();
        else
            highlighted = null;
        return null;
    }

    /// <summary>The object that the cursor's highlight is drawn on, which may be one the cursor has left.</summary>
    public Node? HighlightOutlined => highlightOutline?.OutlinedObject;

    public void ClearAllOutlines()
    {
        hiddenOutline?.ClearOutline();
        hiddenOutline = null;
        RemoveHighlight();
        OutlineEffectManager.ClearAllAutoOutlines();
    }

    bool IsChoosingTarget => Controller.IsThrowingGrenade || Controller.PickingUp || Controller.IsChoosingTradingArea
        || Controller.PickingThrowClipTarget || Controller.SniperControl.IsControlling;

    /// <summary>Has the outlines take in hand-held items that appeared or vanished.</summary>
    public void UpdateOutlinesForCop()
    {
        foreach (var outline in outlines.Values)
            outline.UpdateRenderers();
    }

    internal void Outline(Node? obj) => SetOutline(obj, null, InteractiveColor);

    Color? HighlightColor(Cop cop, TacticsObject obj) => Controller switch
    {
        { IsThrowingGrenade: true } => null,
        { PickingUp: true } => CanPickUp(cop, obj) ? ValidTarget : null,
        { IsChoosingTradingArea: true } => Battleground.CanTrade(cop.GridX, cop.GridY, obj.GridX, obj.GridY) ? ValidTarget : null,
        { PickingThrowClipTarget: true } => obj is Cop catcher && Battleground.CanThrowClipTo(cop, catcher) ? ValidTarget : null,
        { SniperControl.IsControlling: true } => obj is Enemy { IsDead: false, IsVisible: true } enemy ? enemy.OutlineColor : null,
        _ => obj is Cop { CanExecuteActionsWithoutActionPoints: true }
            || obj is Enemy { IsDead: false, IsVisible: true } enemy
                && Battleground.CanShoot(cop, enemy, cop.CurrentInteractionRange, false)
                ? Color.White
                : null,
    };

    void SetOutline(Node? obj, Node? additional, Color color)
    {
        if (obj is not null && !outlines.ContainsKey(obj)
            && OutlineEffectManager.SetOutline(obj, additional, color, handledManually: true) is { } outline)
            outlines[obj] = outline;
    }

    void HighlightObject(Node obj, Node? additional, Color color)
    {
        if (obj == highlighted)
            return;
        (highlighted, markedFor) = (obj, null);
        if (highlightOutline?.OutlinedObject == obj)
            return;
        highlightOutline?.ClearOutline();
        hiddenOutline?.Show();
        (highlightOutline, hiddenOutline) = (null, null);
        OutlineEffectManager.ClearOutline(obj);
        hiddenOutline = outlines.GetValueOrDefault(obj);
        hiddenOutline?.Hide();
        highlightOutline = OutlineEffectManager.SetOutline(obj, additional, color, handledManually: true);
    }

    void RemoveHighlight()
    {
        highlightOutline?.ClearOutline();
        hiddenOutline?.Show();
        (highlighted, highlightOutline, hiddenOutline) = (null, null, null);
    }

    void ClearOutlines()
    {
        RemoveHighlight();
        foreach (var outline in outlines.Values)
            outline.ClearOutline();
        outlines.Clear();
    }
}
