/*
 * Moves between tab pages on the paging keys or by the public methods. The current page is found
 * from the tab whose node is active, not stored, so a page opened by its header button is the next
 * step's starting point. Enabling the component activates the first tab.
 */
namespace Vellmark.Ui;

/// <summary>Steps through tab pages with Next and Previous, stopping at either end.</summary>
public sealed class TabManager : Component
{
    public UITab[] Tabs = [];

    public string? ChangeTabSound { get; set; } = "Select";
    public bool HasFocus => PageKeys.Reach(Node.GetInParents<BaseWindow>());

    /// <summary>The page that shows, however it was chosen.</summary>
    int Index => Math.Max(0, Array.FindIndex(Tabs, tab => tab.Node.Active));

    public void GoToNextTab() => GoTo(Index + 1);

    public void GoToPreviousTab() => GoTo(Index - 1);

    public void SelectCurrentTab() => Tabs[Index].ActivateTab();

    protected override void OnCreate() => Array.ForEach(Tabs, tab => tab.Initialize());

    protected override void OnEnable() => Tabs.FirstOrDefault()?.ActivateTab();

    protected override void OnUpdate()
    {
        if (HasFocus && PageKeys.Step is not 0 and var step)
            GoTo(Index + step);
    }

    /// <summary>
    /// A step past either end returns before the sound: from the last of 3 tabs, index 3 changes
    /// nothing and stays silent.
    /// </summary>
    void GoTo(int index)
    {
        if (index < 0 || index >= Tabs.Length)
            return;
        Tabs[index].ActivateTab();
        UiSounds.Play(ChangeTabSound);
    }
}
