/*
 * Shows a lesson in a dialog with an optional title and an icon beside each page's text. The
 * static methods go through the singleton to its TutorialPages, which supplies the picture, text
 * and footer nodes and does the paging. ShowCoroutine lets a script wait until the lesson has
 * closed.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A lesson whose pages each have an icon beside the text. The callback runs when the window has closed.</summary>
public sealed class TutorialWithIconWindow : BaseWindowSingleton<TutorialWithIconWindow>
{
    readonly TutorialPages pages = new();
    Node titleRoot = null!;
    Label title = null!;

    /// <param name="titleId">Null or empty for no title.</param>
    public static void Show(string? titleId, string[] messageIds, string[] iconIds, Action? callback) =>
        Instance.pages.Show(Instance, messageIds, iconIds, callback, () => Instance.SetTitle(titleId));

    public static void ShowSingle(string? titleId, string messageId, string iconId, Action? callback) =>
        Show(titleId, [messageId], [iconId], callback);

    public static IEnumerable<Wait> ShowCoroutine(string? titleId, string[] messageIds, string[] iconIds)
    {
        yield return Wait.ForCallback(done => Show(titleId, messageIds, iconIds, done));
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TutorialWithIconWindow>(null, window => Column(Theme.Padding,
        Header(Label(out window.title, Theme.Title)).Ref(out window.titleRoot),
        Row(Theme.WideGap, window.pages.Pictures(ImageFit.Contain).Size(160), window.pages.Text().Flex()),
        window.pages.Footer()), WindowsLayers.Top, width: 960);

    /// <summary>
    /// Passed to the pages as their prepare step, so a lesson queued behind another changes the
    /// title only when its own turn comes.
    /// </summary>
    void SetTitle(string? titleId)
    {
        titleRoot.Active = !string.IsNullOrEmpty(titleId);
        if (titleRoot.Active)
            title.Text = TextDatabase.Localize(titleId!);
    }
}
