/*
 * Describes a place on the map and leads on to its briefing or back to the map. Proceed only notes
 * the choice and closes; OnClose then either fires the callback given to Show or lets the map move
 * again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>What a pin opens: the place's picture and a word on what is going on there.</summary>
public sealed class MapLocationWindow : BaseWindowSingleton<MapLocationWindow>
{
    const float PictureWidth = 864;

    Image image = null!;
    Label title = null!, text = null!;
    ScrollView scrollRect = null!;
    Action? proceedCallback;
    bool proceed;

    public void Show(VellmarkMapPin pin, Action proceedCallback)
    {
        Open();
        (this.proceedCallback, proceed) = (proceedCallback, false);
        var mission = MissionDatabase.Instance[pin.Location];
        // The picture is found by the location's name, such as Bank_IMAGE.
        image.Sprite = GameAssetBundleManager.Load<Sprite>(AssetCategory.Locations, $"{pin.Location}_IMAGE");
        (title.Text, text.Text) = (mission.LocationText, mission.LocationDescriptionText.Replace("size=24", "size=42"));
        // Without this a new text would open where the last one was left scrolled.
        scrollRect.VerticalPosition = 1;
    }

    public void Proceed()
    {
        // The |= keeps an earlier yes: a second click during the fade finds CompletelyOpen false,
        // and a plain assignment would turn the choice back to no.
        proceed |= CompletelyOpen;
        Close();
    }

    protected override void OnClose()
    {
        if (proceed)
            Callbacks.Fire(ref proceedCallback);
        else
            Node.GetInParents<SafeAreaRoot>()?.EnableMapMovement();
    }

    /// <summary>
    /// The picture is 864 by 486, and the sheet 960 wide.
    /// </summary>
    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<MapLocationWindow>(null, window => Column(
        Picture(out window.image, ImageFit.Cover).Size(PictureWidth, PictureWidth * 9 / 16).Clipped(Theme.Radius / 2),
        Label(out window.title, Theme.PaperTitle),
        Rule(Theme.Ink),
        Scroll(Column(Label(out window.text, Theme.PaperBody.Sized(28)))).Height(128).As(out window.scrollRect),
        Buttons(BackButton(window.Close).NoFocus(), PrimaryButton("MapToBriefing", window.Proceed))),
        width: PictureWidth + 96);
}
