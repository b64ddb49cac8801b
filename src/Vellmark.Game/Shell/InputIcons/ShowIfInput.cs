namespace Vellmark.Shell;

/// <summary>Shows a node, or opens a collapsible section, only while a certain kind of device is in use.</summary>
public abstract class ShowIfInput : Component
{
    public Node? Target;
    public Toggle? AccordionElement;

    protected abstract bool IsWanted { get; }

    protected override void OnUpdate()
    {
        if (AccordionElement is not null)
            AccordionElement.IsOn = IsWanted;
        else
            Target?.Active = IsWanted;
    }
}
