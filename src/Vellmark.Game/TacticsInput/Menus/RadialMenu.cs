using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>
/// The ring of a cop's actions round a target. An action with sub-actions opens another level; body parts get their own menu.
/// </summary>
public sealed class RadialMenu : ActionMenu
{
    const int Slots = 10;
    const float Radius = 224;
    const float StickThreshold = 0.5f;

    static readonly Vector2 Center = new(-96, 32);

    public RadialMenuItem[] Items = [];
    public BodyPartSelectionMenu BodyPartMenu = null!;
    public Image CenterIcon = null!;

    readonly Stack<IReadOnlyList<TacticsAction>> backActionsStack = new();
    IReadOnlyList<TacticsAction> originalActions = [];
    MenuCallbacks callbacks = new();
    TacticsAction? chosen;
    Battle battle = null!;

    public override UIElementPriority Priority => UIElementPriority.Dispatch;

    /// <summary>The ring or the body-part menu is on screen.</summary>
    public bool IsVisible => Node.Active || BodyPartMenu.IsVisible;

    /// <summary>The open ring, its choices round it included, lies over a point of the screen.</summary>
    public bool Covers(Vector2 screenPoint)
    {
        if (!Node.Active)
            return false;
        var ring = Node.Rect.ScreenRect;
        return Vector2.Distance(ring.Center, screenPoint) < ring.Width / 2 + RadialMenuItem.Reach * ring.Width / (2 * Radius);
    }

    /// <summary>The ring's centre from the screen's, in screen heights. Its negation makes the camera put a target there.</summary>
    public static Vector2 CenterOffset => Center / Canvas.DesignSize.Y;

    /// <summary>Both menus, to be laid over the whole HUD.</summary>
    public static Node Create(out RadialMenu menu)
    {
        var info = RadialMenuActionInfo.Create().At(Anchor.Center, Center.X + Radius + 96, Center.Y).Pivot(Anchor.Left);
        var bodyParts = BodyPartSelectionMenu.Create().At(Anchor.Center, Center.X - Radius - 40, Center.Y);
        menu = new RadialMenu { BodyPartMenu = bodyParts.Require<BodyPartSelectionMenu>(), Info = info.Require<RadialMenuActionInfo>() };
        menu.BodyPartMenu.Info = menu.Info;

        var ring = Element(nameof(RadialMenu), menu).Size(2 * Radius).At(Anchor.Center, Center.X, Center.Y).Hidden().With(
            menu.Backdrop(),
            Box(Color.Clear, Radius + 12).Border(Theme.Ink.WithAlpha(0.55f), 24).Size(2 * Radius + 24),
            Icon(out menu.CenterIcon, 64));
        menu.Items = [.. Enumerable.Range(0, Slots).Select(_ => ring.AddChild(RadialMenuItem.Create()).Require<RadialMenuItem>())];
        return Stack(ring.ShowHide(out menu.Animator, scale: 0.7f, seconds: 0.14f), bodyParts, info).Fill().Named("ActionMenus");
    }

    public void Initialize(Battle owner) => battle = owner;

    /// <summary>Offers those of the actions that are available; with none, it cancels at once.</summary>
    public void Show(IReadOnlyList<TacticsAction> copActions, MenuCallbacks menuCallbacks)
    {
        backActionsStack.Clear();
        callbacks = menuCallbacks;
        ShowLevel(copActions, null);
    }

    internal void OnItemHighlighted(RadialMenuItem item)
    {
        Select(item);
        item.Action!.Cop.ActionPointToSpend = item.Action.IsActive ? item.Action.ActionPointCost : 0;
        foreach (var other in Items)
            other.IsArmed &= other == item;
    }

    internal void OnItemSelected(RadialMenuItem item)
    {
        chosen = item.Action!;
        if (chosen.ActionType is not
            (TacticsActions.AimedShot or TacticsActions.Trade or TacticsActions.StunGrenade or TacticsActions.ThrowClip))
            battle.InputManager.DisableInputAndVisualization();
        Hide();
    }

    protected override void OnOpenUpdate()
    {
        // Unsmoothed, so that a quick tap of an arrow key points as surely as a held one; a stick reads the same either way.
        var stick = InputManager.GetAxis2DRaw();
        if (stick.Length() > StickThreshold)
            SelectItemByDirection(stick);
    }

    /// <summary>The filled slot nearest the stick's direction; the earlier slot wins a tie.</summary>
    void SelectItemByDirection(Vector2 direction) =>
        Select(Items.Where(item => !item.IsEmpty).MinBy(item => Angles.Between(item.RectTransform.AnchoredPosition, direction))!);

    protected override void OnHideComplete()
    {
        if (chosen is null)
        {
            GoBack();
        }
        else if (chosen.SubActions is { } subActions)
        {
            backActionsStack.Push(originalActions);
            InputManager.CurrentMapCategory = InputMapCategories.Default;
            ShowLevel(subActions, chosen);
        }
        else
        {
            callbacks.Execute(chosen);
        }
    }

    void ShowLevel(IReadOnlyList<TacticsAction> actions, TacticsAction? originalAction)
    {
        if (actions is [var first, ..] && first.ActionType.IsBodyPartSelection())
        {
            BodyPartMenu.Show(actions, callbacks.Execute, GoBack);
            return;
        }

        var tempActions = actions.Where(action => action.IsAvailable && action.ActionType.ShouldBeInRadialMenu()).Take(Slots).ToList();
        if (tempActions.Count == 0)
        {
            callbacks.Cancel();
            return;
        }

        (originalActions, chosen, CenterIcon.Sprite) = (actions, null, originalAction?.Icon);
        Appear();
        for (var i = 0; i < Items.Length; i++)
        {
            Items[i].Initialize(this, tempActions.ElementAtOrDefault(i));
            Items[i].RectTransform.AnchoredPosition = Angles.Direction(360f * i / tempActions.Count).XZ() * Radius;
        }

        SelectFirstItem();
    }

    /// <summary>The first slot that can act, armed so that one press carries it out.</summary>
    void SelectFirstItem()
    {
        var first = Items.FirstOrDefault(item => item.IsActive) ?? Items[0];
        Select(first);
        first.IsArmed = true;
    }

    void GoBack()
    {
        if (backActionsStack.TryPop(out var above))
            ShowLevel(above, null);
        else
            callbacks.Cancel();
    }

    void Select(RadialMenuItem item)
    {
        item.Button.Select();
        Info.Show(item.Action!);
    }
}
