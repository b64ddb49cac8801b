/*
 * Builds the map scene as a series of root nodes: the windows with the top bar, the town behind
 * them, the marker camera and the tooltips. Along the way it fills the fields that the rest of the
 * class works with. Pins, roads and the top bar start hidden, and StartTheDay reveals them once
 * the campaign is known.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

public sealed partial class VellmarkMap
{
    public const float TopBarHeight = 96;

    [Scene(GameLevelManager.MapScene)]
    static IEnumerable<Node> Build()
    {
        var map = new VellmarkMap();
        // The town comes first because it creates map.movement, which the next line hands on. The
        // inset of 96 keeps it clear of the top bar.
        var town = Stack(BuildTown(map)).Fill(new Insets(0, TopBarHeight, 0, 0));
        var windows = MapWindowManager.Create().With(new SafeAreaRoot { Map = map.movement });
        windows.AddChild(BuildTopBar(map).Hidden().Ref(out map.topBar));
        yield return windows.With(RoundCursor.Build(map, out VellmarkMapCursor cursor));
        // Runs only when the caller asks for the node after the windows, as with all code behind a
        // yield.
        map.movement.Cursor = cursor;

        var ambience = SoundUtility.Load(AssetCategory.Music, "Map");
        // The sound is only prepared here; StartTheDay gives it an output and plays it.
        yield return Screen(GameLevelManager.MapScene, CanvasOrder.Background, town)
            .With(map, map.AmbientSound = new AudioSource { Clip = ambience, Loop = true });
        yield return PostEffectProfiles.CanvasCamera(PostEffectProfiles.Map, CanvasOrder.Markers);
        yield return Tooltips.Create();
    }

    static Node BuildTown(VellmarkMap map)
    {
        var background = Picture(out var picture, ImageFit.Cover).Size(TownPlan.Size.X, TownPlan.Size.Y).Blocking().Named("Background");
        map.movement = new VellmarkMapMovementController { Background = background.Rect };
        map.townPicture = picture;
        // The roads are children of the background, so they move along with it.
        map.Paths = [.. TownPlan.Roads.Select(road => new MapPath(road.From, road.To, background.AddChild(MapRoute.Build(road).Hidden())))];
        // Places come from the back to the front, so a nearer pin is added later than one behind
        // it.
        map.Pins = [.. TownPlan.Places.Select(place => VellmarkMapPin.Build(place, background.Rect).Hidden().Require<VellmarkMapPin>())];
        return Stack([background, .. map.Pins.Select(pin => pin.Node)]).Fill().Named("Town").With(map.movement);
    }

    /// <summary>
    /// The date's text is put together in code, so a change of language has to run ShowDate again.
    /// Each second As call takes the key activator from the same button, for OnUpdate to switch.
    /// </summary>
    static Node BuildTopBar(VellmarkMap map) => Row(Theme.WideGap,
            Button("MapHome", map.GoBack, icon: "ArrowLeft").Named("Home").Shortcut(InputActions.Cancel).NoFocus().Pointable()
                .As(out map.HomeButton).As(out map.HomeButtonActivator),
            Row(Icon("Calendar", 44, Theme.Accent), Column(0, Label(out map.day, Theme.Heading), Label(out map.date, Theme.Small)))
                .With(new LanguageChangedEvent(() => map.ShowDate(GameManager.State.Day))),
            Spacer(),
            Figure("CalendarStreetCred", Row(Theme.Unit,
                Icon("StreetCred", 36, Theme.Squad).As(out map.RespectIcon), Label(out map.Respect, Theme.Number))),
            Figure("CalendarMoney", MoneyInTopPanel.Create(out _)),
            Row(Button("MapShop", map.ShowShop, icon: "ShopBag").Named("Shop").Shortcut(InputActions.Shop).NoFocus().Pointable()
                .As(out map.ShopButton).As(out map.ShopButtonActivator), PauseButton.Build().Pointable()))
        .Pad((Theme.Margin, 0)).Across(Anchor.Top).Height(TopBarHeight).Background(Theme.Ink, 0).Shadow().Blocking().Named("TopBar");

    static Node Figure(string captionId, Node value) => Row(Theme.Gap, Label(captionId, Theme.Caption), value);
}
