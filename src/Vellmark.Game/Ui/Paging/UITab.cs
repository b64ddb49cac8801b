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

    public void ActivateTab()
    {
        foreach (var sibling in Node.Parent!.Children)
            sibling.Get<UITab>()?.Show(sibling == Node);
    }

    public void DeactivateTab() => Show(false);

    protected override void OnCreate() => Initialize();

    void Show(bool shown)
    {
        (Node.Active, Button.Interactable) = (shown, !shown);
        ButtonSelectedImage?.Active = shown;
    }
}
