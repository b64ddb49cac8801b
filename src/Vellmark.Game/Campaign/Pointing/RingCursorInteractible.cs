namespace Vellmark.Campaign;

/// <summary>Something the ring cursor can point at. With a button on the same node it can also be pressed and lifted.</summary>
public class RingCursorInteractible : UiComponent
{
    /// <summary>The ring shows its tooltip while it rests here.</summary>
    public virtual bool ShowTooltip { get; set; }

    /// <summary>The tooltip goes below rather than above, where something of its own stands over it.</summary>
    public virtual bool ToolTipBelow => false;

    /// <summary>The tooltip's text id here, when it says more than the ring's own.</summary>
    public virtual string? ToolTipId => null;
}
