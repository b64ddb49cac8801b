/*
 * Opens a menu from a row's click and holds the list's other rows disabled until it closes.
 * OnClick shows the menu and records the rows it disables; DeactivateMenu hides the menu and
 * enables those rows again. OnUpdate watches for Cancel and for a press outside the menu, while
 * scrolling or disabling the row closes it too.
 */
namespace Vellmark.Ui;

/// <summary>A row whose click opens a small menu beside it, disabling the list's other rows meanwhile.</summary>
public class ListItemWithContextMenu : ListUIItem
{
    public ListItemContextMenu ContextMenu = null!;

    readonly List<ListItemWithContextMenu> deactivatedItems = [];
    bool menuActivated;
    long openedFrame;

    public event Action? OnMenuOpen;

    public bool IgnoreClick { get; set; }

    /// <summary>
    /// menuActivated drops when closing starts, IsVisisble only when it ends, so clicks and
    /// hovering are ignored until the menu is gone.
    /// </summary>
    bool MenuIsOut => menuActivated || ContextMenu.IsVisisble;

    public override void OnClick()
    {
        if (MenuIsOut || IgnoreClick)
            return;
        (menuActivated, openedFrame) = (true, Time.Frame);
        ContextMenu.Show();
        OnMenuOpen?.Invoke();
        // Rows that were already disabled are left out, so closing the menu does not enable them.
        deactivatedItems.AddRange(Node.Parent!.GetAllInChildren<ListItemWithContextMenu>().Where(row => row != this && row.IsInteractable));
        deactivatedItems.ForEach(row => row.DisbleItem());
    }

    public void DeactivateMenu()
    {
        if (!menuActivated)
            return;
        menuActivated = false;
        ContextMenu.Hide();
        deactivatedItems.ForEach(row => row.EnabledItem());
        deactivatedItems.Clear();
    }

    public void DisbleItem() => IsInteractable = false;

    public void EnabledItem() => IsInteractable = true;

    public bool IsThisObjectHierarchy(Node node) => node.IsSelfOrBelow(Node);

    /// <summary>An entry was chosen: the menu closes and the row takes the selection back.</summary>
    public void OnItemSelected()
    {
        DeactivateMenu();
        // Runs after the menu has closed; a row that is stopped or disabled does not take the
        // selection.
        IsSelected |= IsRunning && IsInteractable;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!MenuIsOut)
            base.OnPointerEnter(pointer);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (!MenuIsOut)
            base.OnPointerExit(pointer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.GetInParents<ScrollView>()?.Scrolled += _ => DeactivateMenu();
    }

    protected override void OnDisable() => DeactivateMenu();

    protected override void OnUpdate()
    {
        // The frame that opened the menu is skipped, so the input that opened it cannot close it
        // as well.
        if (!menuActivated || openedFrame == Time.Frame)
            return;
        var hit = EventSystem.Current.Pointer.Hit;
        if (InputManager.GetButtonDown(InputActions.Cancel))
        {
            OnItemSelected();
        }
        else if (InputManager.GetMouseButtonDown(0) && hit?.IsSelfOrBelow(ContextMenu.Node) != true)
        {
            // Looked up before DeactivateMenu empties the list, and clicked after it has enabled
            // the row: one press moves from one menu to the next.
            var other = deactivatedItems.Find(row => hit is not null && row.IsThisObjectHierarchy(hit));
            DeactivateMenu();
            other?.OnClick();
        }
    }
}
