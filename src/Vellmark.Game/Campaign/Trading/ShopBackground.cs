/*
 * Builds the shop's backdrop as one clipped stack, from the wall at the back to the paper with the
 * keeper's remark in front. Build returns the node and hands out the component, and creates the
 * label that Say writes to, so Say needs a built background.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The shop itself: its wall, its keeper behind the counter, and what she has to say.</summary>
public sealed class ShopBackground : UiComponent
{
    /// <summary>
    /// Wall, keeper and counter are all placed from this height. She stands 248 above the bottom
    /// (320 - 72) and the counter is 416 high (320 + 96), so it hides her lowest 168.
    /// </summary>
    const float CounterHeight = 320;
    const float RemarkWidth = 464;

    static readonly Vector2 KeeperSize = new(400, 500);

    Label remark = null!;

    public static Node Build(out ShopBackground background)
    {
        var own = background = new ShopBackground();
        return Stack(
            Picture(UiArt.Load("ShopWall"), ImageFit.Cover).Fill(new Insets(0, 0, 0, CounterHeight - 64)),
            Picture(GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, "ShopkeeperS")).Size(KeeperSize.X, KeeperSize.Y)
                .At(Anchor.Bottom, 0, CounterHeight - 72),
            Picture(UiArt.Load("ShopCounter"), ImageFit.Cover).Across(Anchor.Bottom).Height(CounterHeight + 96),
            Paper(Label("ShopKeeper", Theme.PaperHeading.Sized(26)), Label(out own.remark, Theme.PaperBody.Sized(24))).Pad(Theme.Padding)
                .Set<LayoutGroup>(column => column.Spacing = Theme.Unit).Width(RemarkWidth).At(Anchor.Bottom, 0, Theme.WideGap))
            .Clipped().Named(nameof(ShopBackground)).With(own);
    }

    public void Say(string textId) => remark.Text = TextDatabase.Localize(textId);
}
