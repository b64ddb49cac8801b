namespace Vellmark.Ui;

/// <summary>One of the pages under a parent, shown by its header button.</summary>
public sealed class UITab : Component
{
    public Button Button = null!;

    /// <summary>The part of the header that shows while this page does.</summary>
    public Node? ButtonSelectedImage;

    bool initialized;

    public void Initialize()
    {
        if (!initialized)
            Button.Clicked += ActivateTab;
        initialized = true;
    }

    /// <summary>Shows this page just beneath its parent's last child, which stays over every page, and hides the others.</summary>
    public void ActivateTab()
    {
        var parent = Node.Parent!;
        Show(true);
        Node.SiblingIndex = parent.Children.Count - 2;
        foreach (var sibling in parent.Children.ToArray())
        {
            if (sibling != Node && sibling.Active && sibling.Get<UITab>() is { } other)
                other.DeactivateTab();
        }
    }

    public void DeactivateTab() => Show(false);

    protected override void OnCreate() => Initialize();

    void Show(bool shown)
    {
        (Node.Active, Button.Interactable) = (shown, !shown);
        ButtonSelectedImage?.Active = shown;
    }
}
