namespace Vellmark.Playtest;

public sealed partial class Driver
{
    const float ControlPatience = 5;

    /// <summary>The controls at or below a node that can be used and that a click would reach.</summary>
    public static IEnumerable<Selectable> UsableControls(Node root) =>
        root.GetAllInChildren<Selectable>().Where(control => control.IsInteractable && IsReachable(control.Node));

    /// <summary>The node is drawn, and a click on its middle lands on it or on something inside it.</summary>
    public static bool IsReachable(Node node) =>
        node.IsActiveInScene && node.IsShown && EventSystem.Current.HitAt(CentreOf(node))?.IsSelfOrBelow(node) == true;

    public static Vector2 CentreOf(Node node) => node.Rect.ScreenRect.Center;

    static bool IsNoteOpen => CenteredTooltip.InstanceOrNull is { IsTooltipOpened: true };

    /// <summary>The reachable node of that name, if there is one now.</summary>
    public Node? Find(string name, Node? within = null) =>
        (within ?? World.Scene.Root).SelfAndDescendants(includeInactive: false)
            .FirstOrDefault(node => node.Name == name && IsReachable(node));

    /// <summary>Clicks the control of that name where it is drawn, as soon as it shows.</summary>
    public void Click(string name, Node? within = null)
    {
        WaitUntil(() => Find(name, within) is not null, $"the control '{name}'", ControlPatience);
        Click(Find(name, within)!);
    }

    public void Click(Node control, float holdSeconds = 0)
    {
        var reached = TryWaitUntil(() => IsReachable(control) || IsNoteOpen, ControlPatience);
        if (reached && !IsReachable(control) && TryClickAwayTheNote())
            reached = TryWaitUntil(() => IsReachable(control), ControlPatience);
        if (!reached)
            throw new StalledException($"'{control}' is hidden or covered by '{EventSystem.Current.HitAt(CentreOf(control))}'.");
        Click(CentreOf(control), holdSeconds);
    }

    /// <summary>
    /// A description that a held press brought up lies over the whole screen, and may come up between a look and a click.
    /// A player clicks it away and goes on.
    /// </summary>
    public bool TryClickAwayTheNote()
    {
        if (!IsNoteOpen)
            return false;
        Click(Host.Current.ScreenSize / 2);
        Wait(2 * Theme.FadeSeconds);
        return true;
    }

    /// <summary>Clicks an entry of the top window, and says yes to the question that follows.</summary>
    public void ChooseAndConfirm(string control)
    {
        WaitUntil(() => WindowManager.TopMostWindow is { CompletelyOpen: true }, "the window to open");
        Click(control);
        Wait(0.5f);
        Click("Yes");
    }

    public void Drag(Node from, Node to) => Drag(CentreOf(from), CentreOf(to));
}
