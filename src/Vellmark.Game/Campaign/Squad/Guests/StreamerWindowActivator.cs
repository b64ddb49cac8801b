/*
 * Builds the icon button that opens the guest cops' password window, whose instance is looked up
 * at the click and not while the button is built.
 */
namespace Vellmark.Campaign;

/// <summary>The main menu's button for guest cops.</summary>
public sealed class StreamerWindowActivator : Component
{
    static readonly WorldLocal<string?> streamerCopId = new();

    public static string? StreamerCopId { get => streamerCopId.Value; set => streamerCopId.Value = value; }

    public static Node Build() =>
        Widgets.IconButton("Cop", () => StreamerPasswordWindow.Instance.Open()).Named("GuestCops").With(new StreamerWindowActivator())
            .With(new HoverHint("GuestCopsTitle", "MenuGuestCopsHint"));
}
