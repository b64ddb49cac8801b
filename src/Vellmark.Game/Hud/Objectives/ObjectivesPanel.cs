using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The mission's goals. One line always names the next; the whole list shows after a change or on request.</summary>
public sealed class ObjectivesPanel : UiComponent
{
    const float ShowAfterChange = 3;
    const float ShowAfterRelease = 1;
    const float FadeSpeed = 4;
    const float Width = 480;
    /// <summary>How far the next goal's line fades while a unit stands behind it, so that he can be seen through it.</summary>
    const float SeeThroughAlpha = 0.3f;
    const float FigureHeight = 1.8f;

    readonly List<ObjectiveItem> items = [];
    Node list = null!, leftObjectivesRoot = null!, rightObjectivesRoot = null!, rightObjectivesTitle = null!, summary = null!;
    Label nextGoal = null!;
    Battle? battle;
    float showDelay;

    public static Node Create(out ObjectivesPanel objectives)
    {
        var panel = objectives = new ObjectivesPanel();
        return Stack(
            Row(Theme.Unit, Glyph(InputActions.Objectives, 28), Label(out panel.nextGoal, Theme.Body.Sized(22)).MaxWidth(Width - 64))
                .Pad((12, Theme.Unit)).Background(Theme.Ink.WithAlpha(0.8f)).At(Anchor.TopRight).Named("NextGoal")
                .OnClick(panel.ShowObjectives).NoFocus().Ref(out panel.summary),
            Card(
                Label("HudObjectives", Theme.Caption), Column(Theme.Unit).Ref(out panel.leftObjectivesRoot),
                Label("HudContracts", Theme.Caption).Ref(out panel.rightObjectivesTitle),
                Column(Theme.Unit).Ref(out panel.rightObjectivesRoot))
                .Background(Theme.Ink.WithAlpha(0.92f)).Width(Width).At(Anchor.TopRight).Faded(0).Ref(out panel.list))
            .At(Anchor.TopRight, 0, -136).Named("Objectives").With(panel, new LanguageChangedEvent(panel.UpdateItems));
    }

    public void Initialize(Battle owner)
    {
        battle = owner;
        owner.PhaseController.OnTurnsCountUpdated += UpdateItems;
    }

    public void AddObjective(ObjectiveState objective)
    {
        var column = objective.IsContract ? rightObjectivesRoot : leftObjectivesRoot;
        items.Add(column.AddChild(ObjectiveItem.Create(objective)).Require<ObjectiveItem>());
        UpdateItems();
    }

    /// <remarks>
    /// Runs inside the change of turns and the scripts' rules, so a goal whose text cannot be made is logged and the rows after
    /// it wait for the next update, rather than the turn or the rule breaking off half done.
    /// </remarks>
    public void UpdateItems()
    {
        rightObjectivesTitle.Active = rightObjectivesRoot.Active = rightObjectivesRoot.Children.Count > 0;
        try
        {
            items.ForEach(item => item.UpdateFromObjective());
            nextGoal.Text = items.Select(item => item.Objective)
                .FirstOrDefault(goal =>
                    goal is { IsHidden: false, IsDecided: false, IsContract: false, Objective: not ObjectiveTypes.Optional })
                ?.Text ?? "";
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    public void UpdateItemsWithAnimation(ObjectiveTypes objective)
    {
        UpdateItems();
        ShowObjectives();
        foreach (var item in items.Where(item => item.Objective.Objective == objective))
            item.ShowOutcomeAnimation();
    }

    public void ShowObjectives() => showDelay = ShowAfterChange;

    protected override void OnDestroy()
    {
        if (battle?.PhaseController is { } phases)
            phases.OnTurnsCountUpdated -= UpdateItems;
    }

    protected override void OnUpdate()
    {
        var isAllowed = battle?.Mission is { IsHordeMode: false, GameEnded: false, Location: not VellmarkMapLocations.Bank }
            && battle.GameStarted && !BaseTacticsCutscene.Playing && !WindowManager.AnyWindowOpen && items.Count > 0;
        showDelay = InputManager.GetButton(InputActions.Objectives) ? ShowAfterRelease : showDelay - Time.Delta;
        list.Alpha = Mathf.MoveTowards(list.Alpha, isAllowed && showDelay > 0 ? 1 : 0, FadeSpeed * Time.RealDelta);
        summary.Active = isAllowed && list.Alpha == 0 && nextGoal.Text != "";
        if (summary.Active)
            summary.Alpha = Mathf.MoveTowards(summary.Alpha, CoversAUnit() ? SeeThroughAlpha : 1, FadeSpeed * Time.RealDelta);
    }

    /// <summary>A unit in sight stands, feet or head, behind the next goal's line.</summary>
    bool CoversAUnit()
    {
        if (battle?.CameraController?.GameCamera is not { } camera)
            return false;
        var line = summary.Rect.ScreenRect;
        foreach (var unit in battle.Battleground.Units)
        {
            if (unit is { IsVisible: true, IsDead: false } && (line.Contains(camera.WorldToScreen(unit.Node.Position))
                || line.Contains(camera.WorldToScreen(unit.Node.Position + Vector3.UnitY * FigureHeight))))
                return true;
        }
        return false;
    }
}
