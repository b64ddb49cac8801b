/*
 * Shows a lesson in a dialog with a large picture over each page's text, leaving the paging, the
 * queueing and the closing callback to its TutorialPages.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A lesson whose pages each have a large picture above the text. The callback runs when the window has closed.</summary>
public sealed class TutorialWithPictureWindow : BaseWindowSingleton<TutorialWithPictureWindow>
{
    readonly TutorialPages pages = new();

    public static void Show(string[] messageIds, string[] imageIds, Action? callback) =>
        Instance.pages.Show(Instance, messageIds, imageIds, callback);

    public static void ShowSingle(string messageId, string imageId, Action? callback) => Show([messageId], [imageId], callback);

    public static IEnumerable<Wait> ShowCoroutine(string[] messageIds, string[] imageIds)
    {
        // The wait ends with the lesson's own callback, so if another lesson is showing, it lasts
        // until that one and then this one have closed.
        yield return Wait.ForCallback(done => Show(messageIds, imageIds, done));
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TutorialWithPictureWindow>(null, window => Column(Theme.Padding,
        window.pages.Pictures(ImageFit.Cover).Height(440).Clipped(Theme.Radius),
        window.pages.Text().MinSize(0, 120),
        window.pages.Footer()), WindowsLayers.Top, width: 960);
}
