/*
 * Fills a dialog with the running mission's objectives, contracts and notes whenever it is shown.
 * Show finds the mission by the current tactics location, opens the window and builds the rows
 * from the battle's state, hiding the optional and contract sections when they have nothing to
 * show. OnClose destroys the rows, so each Show relies on the closing before it for empty lists.
 * The mission is kept in a field for ShowObjectives, which therefore needs a Show before it.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The running mission's file: its objectives, the contracts taken on and the notes found.</summary>
public sealed class TacticsInfoWindow : BaseWindowSingleton<TacticsInfoWindow>
{
    const float ListHeight = 480;

    Label title = null!;
    Node primaryObjectives = null!, optionalRoot = null!, optionalObjective = null!, contractsRoot = null!, contracts = null!;
    Node notes = null!, noNotes = null!, header = null!, briefingButton = null!;
    MissionData mission = null!;

    public void Show(Battle battle)
    {
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        mission = MissionDatabase.Instance[GameManager.State.Tactics.Location];
        Open();
        title.Text = mission.Title;

        // A level that only borrows the location's rules has none of its goals, and so neither its title nor its briefing.
        var states = battle.Mission.Objectives;
        header.Active = briefingButton.Active = states.GetObjective(ObjectiveTypes.Main1) is not null;
        AddObjective(primaryObjectives, states.GetObjective(ObjectiveTypes.Main1));
        if (mission.MainObjectiveCount > 1)
            AddObjective(primaryObjectives, states.GetObjective(ObjectiveTypes.Main2));
        AddObjective(optionalObjective, states.GetObjective(ObjectiveTypes.Optional));
        // AddObjective adds no row for a missing objective, so the number of children tells
        // whether the section has content. That holds only because the list was emptied on
        // closing.
        optionalRoot.Active = optionalObjective.Children.Count > 0;

        contractsRoot.Active = mission.Contracts.Count > 0;
        // A contract's objective value counts from 1 and the mission's list from 0: value 1 takes
        // entry 0, value 2 entry 1. Each contract state therefore needs its entry in that list.
        foreach (var state in states.Where(state => state.IsContract))
            contracts.AddChild(TacticsInfoContractItem.Create(state, mission.Contracts[(int)state.Objective - 1]));

        // The notes section stays visible even without notes; this label then fills the place of
        // the rows.
        noNotes.Active = battle.Notes.Count == 0;
        foreach (var id in battle.Notes)
            notes.AddChild(TacticsNoteItem.Create(id));
    }

    public void ShowObjectives() => BriefingObjectivesWindow.Instance.Show(mission);

    protected override void OnClose()
    {
        // Show only ever adds rows, so any left here would stand beside the new ones at the next
        // opening.
        foreach (var list in new[] { primaryObjectives, optionalObjective, contracts, notes })
            list.DestroyChildren();
    }

    /// <summary>
    /// A null state adds nothing, so Show can pass on whatever GetObjective returns. The new row is
    /// updated from its objective at once, before it is first seen.
    /// </summary>
    static void AddObjective(Node list, ObjectiveState? state)
    {
        if (state is not null)
            list.AddChild(ObjectiveItem.Create(state, Theme.Body)).Require<ObjectiveItem>().UpdateFromObjective();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsInfoWindow>(null, window => Column(Theme.Padding,
        Header(Label(out window.title, Theme.Title)).Ref(out window.header),
        Row(Theme.WideGap,
            Scroll(Column(Theme.Padding,
                Section("InfoObjectives", out window.primaryObjectives),
                Section("InfoOptional", out window.optionalObjective).Ref(out window.optionalRoot),
                Section("InfoContracts", out window.contracts).Ref(out window.contractsRoot))).Height(ListHeight).Flex(),
            Scroll(Column(Section("InfoNotes", out window.notes), Label("InfoNoNotes", Theme.Small).Ref(out window.noNotes)))
                .Size(400, ListHeight)),
        Buttons(
            Button("InfoBriefing", window.ShowObjectives, icon: "Info").Ref(out window.briefingButton),
            PrimaryButton("UiClose", window.Close).Shortcut(InputActions.Cancel))), width: 1320);

    /// <summary>
    /// Two nodes come out of this: the inner column, which takes the rows, and the returned section
    /// around it with caption and rule. Show hides the outer one, while OnClose empties the inner
    /// one and so leaves the caption in place.
    /// </summary>
    static Node Section(string captionId, out Node list) => Column(12, Label(captionId, Theme.Caption), Rule(), Column(12).Ref(out list));
}
