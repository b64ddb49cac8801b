/*
 * Enables the group at Index and disables the others, starting at the first and moving by
 * PageKeys.Step while HasFocus holds.
 */
namespace Vellmark.Ui;

/// <summary>Cycles through navigation groups with Next and Previous; only the current one selects.</summary>
public sealed class NavigationGroupSwitcher : Component
{
    public UIGroupNavigation[] Groups = [];

    public int Index { get; private set; }
    public bool HasFocus => !ScreenFade.FullscreenMessageVisible && PageKeys.Reach(Node.GetInParents<BaseWindow>());

    protected override void OnEnable() => SwitchTo(0);

    protected override void OnUpdate()
    {
        // Adding the length keeps a step back from going negative: with three groups, 0 - 1 + 3
        // gives 2.
        if (Groups.Length > 0 && HasFocus && PageKeys.Step is not 0 and var step)
            SwitchTo((Index + step + Groups.Length) % Groups.Length);
    }

    void SwitchTo(int index)
    {
        Index = index;
        Array.ForEach(Groups, group => group.Disable());
        Groups.ElementAtOrDefault(index)?.Enable();
    }
}
