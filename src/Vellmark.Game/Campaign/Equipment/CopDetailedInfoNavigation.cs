using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The strip of all cops: those on the mission, then the reserve, the most experienced first. Two keys go round it.</summary>
public sealed class CopDetailedInfoNavigation(CopDetailedInfoWindow window) : UiComponent
{
    readonly List<InventoryNavigationItem> entries = [];
    Node assigned = null!, reserve = null!;
    List<Employee> cops = [];

    public IEnumerable<InventoryNavigationItem> Entries => entries.Take(cops.Count);

    public static Node Build(CopDetailedInfoWindow window, out CopDetailedInfoNavigation navigation)
    {
        navigation = new CopDetailedInfoNavigation(window);
        return Row(Theme.Padding,
            Glyph(InputActions.PreviousCop),
            Group("EquipmentAssigned", out navigation.assigned),
            Group("EquipmentReserve", out navigation.reserve),
            Glyph(InputActions.NextCop)).With(navigation);

        static Node Group(string titleId, out Node row) => Column(4, Label(titleId, Theme.Caption), Row(Theme.Unit).Ref(out row));
    }

    public void Initialize()
    {
        var roster = GameManager.State.Employees.Employees;
        var onMission = GameManager.State.Tactics.Cops;
        roster.Sort();
        cops = [.. Enumerable.Reverse(roster).OrderByDescending(onMission.Contains)];
        while (entries.Count < cops.Count)
            entries.Add(InventoryNavigationItem.Build(window.SwitchToCop));
        entries.ForEach(entry => entry.Node.Active = false);
        foreach (var (cop, entry) in cops.Zip(entries))
        {
            entry.Node.SetParent(onMission.Contains(cop) ? assigned : reserve);
            entry.Node.SetAsLastSibling();
            (entry.Cop, entry.Node.Active, entry.Node.LocalScale) = (cop, true, Vector3.One);
        }
        assigned.Parent!.Active = cops.Exists(onMission.Contains);
        reserve.Parent!.Active = !cops.TrueForAll(onMission.Contains);
    }

    public void UpdateSelectedCop(Employee cop)
    {
        foreach (var entry in Entries)
        {
            entry.IsSelected = entry.Cop.Equals(cop);
            entry.Refresh();
        }
        // The keys' selection in the strip goes with the cop shown, however he was chosen: from the briefing's card, a click
        // or a key. Where the player has it among the cells or the storage, it stays there.
        var selected = EventSystem.Current.Selected;
        if ((selected is null || Entries.Any(entry => entry.Node == selected))
            && Entries.FirstOrDefault(entry => entry.IsSelected)?.Node.Get<Selectable>() is { } shown)
            window.Node.Require<UIGroupNavigation>().SelectObject(shown);
    }

    public void NextCop() => Step(1);

    public void PreviousCop() => Step(-1);

    protected override void OnUpdate()
    {
        if (!window.HasFocus)
            return;
        if (TacticsInputManager.NextCopKey)
            NextCop();
        else if (TacticsInputManager.PreviousCopKey)
            PreviousCop();
    }

    void Step(int direction)
    {
        if (cops.IndexOf(window.Cop) is >= 0 and var index)
            window.SwitchToCop(cops[(index + direction + cops.Count) % cops.Count]);
    }
}
