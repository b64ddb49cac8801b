namespace Vellmark.UnitView;

/// <summary>The icon and colour of a state that is counted down in turns.</summary>
/// <param name="Reversed">Its ring fills as the count runs out, instead of emptying.</param>
public sealed record StatusLook(OverlayMarkers Icon, Color Color, bool Reversed = false)
{
    public static StatusLook Bleeding { get; } = new(OverlayMarkers.Death, Theme.Danger);
    public static StatusLook Stunned { get; } = new(OverlayMarkers.Stun, Theme.Accent);
    public static StatusLook Frozen { get; } = new(OverlayMarkers.FreezeOrder, Theme.Squad);
    public static StatusLook Cautious { get; } = new(OverlayMarkers.Suspicious, Theme.Accent, Reversed: true);
}
