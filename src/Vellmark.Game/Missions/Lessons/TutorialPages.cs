/*
 * Runs the pages of a lesson inside a host window, which places the nodes from Pictures, Text and
 * Footer; these must be built before Show, as they fill the fields it uses. Show opens the window
 * and starts Run, which waits on each page for the flag that Proceed sets, fades to the next and
 * closes the window after the last. OnClosed then clears the pictures and fires the callback.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>Pages of a text and a picture in a window, cross-faded on proceeding. The window closes after the last.</summary>
public sealed class TutorialPages : Component
{
    const float FadeDuration = 1;

    /// <summary>
    /// Slot 0 holds the page on show and slot 1 the one fading in; FadeTo swaps them afterwards.
    /// </summary>
    readonly Image[] slots = new Image[2];
    Label text = null!;
    PageCounter counter = null!;
    TaskHandle? runner;
    Action? callback;
    bool proceed;

    public Node Pictures(ImageFit fit) => Stack(Picture(out slots[0], fit).Fill(), Picture(out slots[1], fit).Fill());

    public Node Text() => Label(out text, Theme.Body.Sized(28));

    public Node Footer() => Row(PageCounter.Build(out counter), Spacer(), PrimaryButton("UiContinue", Proceed)).With(this);

    public void Proceed() => proceed = true;

    /// <summary>Opens the window on the first page. Asked while it shows other pages, it follows them.</summary>
    public void Show(BaseWindow window, string[] messageIds, string[] imageIds, Action? closed, Action? prepare = null)
    {
        if (runner is not null)
        {
            callback += () => Show(window, messageIds, imageIds, closed, prepare);
            return;
        }
        prepare?.Invoke();
        callback = closed;
        window.OpenWithCallback(OnClosed);
        runner = StartTask(Run(window, messageIds, imageIds));
    }

    static Sprite? Load(string id) => GameAssetBundleManager.Load<Sprite>(AssetCategory.Messages, id);

    void OnClosed()
    {
        (runner, slots[0].Sprite, slots[1].Sprite) = (null, null, null);
        // Fired after runner is cleared, so that a lesson queued by Show opens instead of queueing
        // again.
        Callbacks.Fire(ref callback);
    }

    /// <summary>
    /// Needs at least one message, and an image id for each.
    /// </summary>
    IEnumerable<Wait> Run(BaseWindow window, string[] messageIds, string[] imageIds)
    {
        (slots[0].Sprite, text.Text) = (Load(imageIds[0]), LessonText.Localize(messageIds[0]));
        Blend(0);
        for (var page = 0; page < messageIds.Length; page++)
        {
            counter.SetIndex(page, messageIds.Length > 1 ? messageIds.Length : 0);
            if (page > 0)
                yield return Wait.For(FadeTo(messageIds[page], imageIds[page]));
            // Cleared after the fade, so a press during it does not skip the new page.
            proceed = false;
            yield return Wait.Until(() => proceed && window.CompletelyOpen);
        }
        window.Close();
    }

    IEnumerable<Wait> FadeTo(string messageId, string imageId)
    {
        var next = LessonText.Localize(messageId);
        slots[1].Sprite = Load(imageId);
        yield return Wait.For(Tween.OverRealTime(FadeDuration, t =>
        {
            Blend(t);
            if (t >= 0.5f)
                text.Text = next;
        }));
        (slots[0], slots[1], text.Text) = (slots[1], slots[0], next);
        Blend(0);
    }

    /// <summary>
    /// The text is gone at t = 0.5, when FadeTo changes it; at 0.25 the pictures stand at 0.75 and
    /// 0.25 and the text at 0.5.
    /// </summary>
    void Blend(float t) => (slots[0].Node.Alpha, slots[1].Node.Alpha, text.Node.Alpha) = (1 - t, t, MathF.Abs(1 - 2 * t));
}
