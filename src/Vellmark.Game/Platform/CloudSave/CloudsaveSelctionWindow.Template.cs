/*
 * Builds the window's node tree and, in doing so, fills the fields the rest of the class works
 * with: labels, banners, buttons and the busy notice are handed out through out parameters. Those
 * fields are null until Build has composed the window. Side makes both columns, each with its
 * transfer button at the foot.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Platform;

public sealed partial class CloudsaveSelctionWindow
{
    /// <summary>
    /// Runs in the order of CloudsaveMetaDataCreator.Keys, whose count sizes the label arrays; a
    /// sixth caption alone would index past their end.
    /// </summary>
    static readonly string[] RowCaptions = ["Cloud_Saved", "Cloud_Day", "Cloud_Money", "Cloud_StreetCred", "Cloud_Points"];

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<CloudsaveSelctionWindow>("Cloud_Title", window => Column(Theme.Padding,
        Row(Theme.Padding,
            Side("Cloud_Local", out window.localBanner, window.localLabels,
                Button("Cloud_Upload", window.UploadButtonFunction).As(out window.uploadButton)),
            Side("Cloud_Remote", out window.cloudBanner, window.cloudLabels,
                Button("Cloud_Download", window.DownloadButtonFunction).As(out window.downloadButton))),
        Label(out window.folder, Theme.Small),
        Row(Label("Cloud_Working", Theme.Caption.In(Theme.Accent)).Ref(out window.loadingWindow), Spacer(),
            PrimaryButton("Cloud_Close", window.Close).Shortcut(InputActions.Cancel))),
        width: 1240);

    static Node Side(string titleId, out Node banner, Label[] labels, Node button) => Card(
    [
        banner = Label(titleId, Theme.Heading),
        Rule(),
        .. RowCaptions.Select((caption, row) =>
            Row(Label(caption, Theme.Caption), Label(out labels[row], Theme.Body.RightAligned).Flex()).Height(40)),
        button,
    ]).Flex();
}
