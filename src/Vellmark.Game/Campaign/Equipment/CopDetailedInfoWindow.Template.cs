/*
 * Lays out the window's page: the strip of cops on top, and below it the dossier, the equipment
 * and the storage side by side. Build makes the root and hands Page to it; Page and its helpers
 * fill the panel, label and note fields that the rest of the class works with. No cop is known at
 * this point: Show and Initialize bring one in later.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

public sealed partial class CopDetailedInfoWindow
{
    const float PageWidth = 1880;
    const float PageHeight = 944;
    const float DossierWidth = 400;

    public CopDetailedInfoStoragePanel StoragePanel = null!;
    public CopDetailedInfoInventoryPanel InventoryPanel = null!;
    public CopDetailedInfoNavigation Navigation = null!;

    CopDossier dossier = null!;
    Image portrait = null!;
    Node healButtonRoot = null!, tiredNote = null!;
    Label hint = null!;

    [Template(AssetCategory.UI)]
    static Node Build()
    {
        var root = MapPage.Build<CopDetailedInfoWindow>(window => window.Page(), WindowsLayers.Affairs).As(out CopDetailedInfoWindow own);

        // The gamepad works this window through the ring; the keys move a selection over the strip, the cells and the storage.
        var navigation = root.Require<UIGroupNavigation>();
        (navigation.LeavesPadToRing, navigation.ReachesAcross) = (true, true);
        // Cancel goes to GoBack, not Close, so that a press meant for a drag or a tooltip leaves
        // the window open.
        return root.OnAction(InputActions.Cancel, own.GoBack).With(DragDropIcon.Create(), RoundCursor.Build<RoundCursor>(own, out _));
    }

    /// <summary>
    /// The dossier and the equipment have set widths, and the storage flexes into what they leave
    /// of the page.
    /// </summary>
    Node Page() => Column(
        CopDetailedInfoNavigation.Build(this, out Navigation),
        Row(Theme.Padding, Dossier(), Equipment(), CopDetailedInfoStoragePanel.Build(out StoragePanel).Flex()).StretchChildren().Flex())
        .Size(PageWidth, PageHeight);

    /// <summary>
    /// The tired note and the column around the heal button are kept as nodes for InitializeCopInfo
    /// to show or hide. The injury tutorial also points at that column.
    /// </summary>
    Node Dossier() => Paper(
        Stack(
            Picture(out portrait, ImageFit.Cover).Fill(),
            Row(Theme.Unit, Icon("Clock", 28), Label("EquipmentTired", Theme.Caption.In(Theme.PaperColor))).Pad((12, 6))
                .Background(Theme.Ink).At(Anchor.TopLeft, Theme.Unit, -Theme.Unit).Ref(out tiredNote),
            Column(Button(nameof(Heal), Heal, ButtonStyle.Primary, "Heart").Shortcut(InputActions.Action1).Pointable())
                .Across(Anchor.Bottom, Theme.Gap, Theme.Gap).Ref(out healButtonRoot)).Clipped(Theme.Radius / 2).Flex(),
        CopDossier.Build(out dossier)).Pad(Theme.Padding).Width(DossierWidth);

    Node Equipment()
    {
        // The device that the hint was last written for. It starts as null so that the hint gets
        // its first text, which is then looked up again only when the device changes.
        InputDevices? explained = null;
        // The width is six cells, the five gaps between them and the padding at both sides, so it
        // has to change along with the panel's ItemCellCount.
        return Panel(
                Header(Label("EquipmentTitle", Theme.Heading)),
                CopDetailedInfoInventoryPanel.Build(out InventoryPanel),
                Spacer(),
                Rule(),
                Row(Label(out hint, Theme.Small).Flex(), Button("EquipmentReset", Reset).Shortcut(InputActions.Action3).Pointable()))
            .Width(2 * Theme.Padding + 6 * BaseItemButton.CellSize + 5 * BaseItemButton.CellGap)
            .EachFrame(() =>
            {
                if (explained != InputManager.CurrentDevice)
                    (explained, hint.Text) = (InputManager.CurrentDevice, LessonText.Localize("EquipmentHint"));
            });
    }
}
