using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A story message of one or more pages, each with its own picture.</summary>
public sealed class TacticsMessageWithPictureWindow : BaseWindowSingleton<TacticsMessageWithPictureWindow>
{
    const float FadeDuration = 1;
    const float PictureWidth = 864;
    const float PictureHeight = 486;

    /// <summary>Room kept under a page's text within its area.</summary>
    const float MessagePadding = Theme.Unit;

    /// <summary>The tallest the text area grows; a longer page scrolls.</summary>
    const float MaxTextHeight = 240;

    Label title = null!, text = null!, pageNumber = null!;
    Image picture = null!, nextPicture = null!;
    ScrollView scroll = null!;
    UITextLocalizer proceedButtonText = null!, backButtonText = null!;
    Node backButton = null!;
    Action? closeCallback;
    bool proceed;

    /// <summary>The text area's height that the last page reached.</summary>
    float previousHeight;

    // What the open message shows by id, so that a change of language can look it up again.
    string titleId = "";
    string[] messageIds = [];
    int page;

    /// <param name="backButtonTextId">Empty for a message that can only be proceeded through.</param>
    /// <param name="closeCallback">Runs when the window has closed, either way.</param>
    public static void Show(string titleId, string[] messageIds, string[] pictureIds, string proceedButtonTextId, Action? proceedCallback,
        string backButtonTextId, Action? closeCallback)
    {
        var window = Instance;
        window.Open();
        window.titleId = string.IsNullOrWhiteSpace(titleId) ? "" : titleId;
        window.SetTitle(window.titleId.Length > 0 ? TextDatabase.Localize(titleId) : "");
        window.proceedButtonText.TextId = proceedButtonTextId;
        window.backButton.Active = backButtonTextId.Length > 0;
        if (window.backButton.Active)
            window.backButtonText.TextId = backButtonTextId;
        window.Node.Require<UIGroupNavigation>().SelectedChildIndex = window.backButton.Active ? 1 : 0;
        window.closeCallback = closeCallback;
        window.StartTask(window.TurnPages(messageIds, pictureIds, proceedCallback));
    }

    public static void ShowSingle(string titleId, string messageId, string pictureId, string proceedButtonTextId, Action? proceedCallback,
        string backButtonTextId, Action? closeCallback) =>
        Show(titleId, [messageId], [pictureId], proceedButtonTextId, proceedCallback, backButtonTextId, closeCallback);

    public static void ShowSingleWithTitleText(string titleText, string messageId, string pictureId, string proceedButtonTextId,
        Action? proceedCallback, string backButtonTextId, Action? closeCallback)
    {
        ShowSingle("", messageId, pictureId, proceedButtonTextId, proceedCallback, backButtonTextId, closeCallback);
        Instance.SetTitle(titleText);
    }

    /// <summary>Ends with the last page's proceed.</summary>
    public static IEnumerable<Wait> ShowCoroutine(string titleId, string[] messageIds, string[] pictureIds, string proceedButtonTextId,
        Action? proceedCallback, string backButtonTextId, Action? closeCallback)
    {
        yield return Wait.ForCallback(done =>
            Show(titleId, messageIds, pictureIds, proceedButtonTextId, done + proceedCallback, backButtonTextId, closeCallback));
    }

    /// <summary>Ignored until the window is open, for it could not be closed before.</summary>
    public void Proceed() => proceed = CompletelyOpen;

    protected override void OnClose()
    {
        picture.Sprite = nextPicture.Sprite = null;
        MainMenu.InstanceOrNull?.OtherScreenOpen = false;
        Callbacks.Fire(ref closeCallback);
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<TacticsMessageWithPictureWindow>(null, window => Column(
        Label(out window.title, Theme.PaperTitle),
        Box(Theme.Ink).Height(PictureHeight).Clipped(Theme.Radius / 2)
            .With(Picture(out window.picture, ImageFit.Cover).Fill(), Picture(out window.nextPicture, ImageFit.Cover).Fill()),
        Scroll(Column(Label(out window.text, Theme.PaperBody))).Height(MaxTextHeight).As(out window.scroll),
        Row(Label(out window.pageNumber, Theme.Number.Sized(24).In(Theme.PaperSmall.Color)), Spacer(),
            Button("Back", window.Close).As(out window.backButtonText).Shortcut(InputActions.Cancel).Ref(out window.backButton),
            PrimaryButton("Proceed", window.Proceed).As(out window.proceedButtonText)))
        .With(new LanguageChangedEvent(window.Relocalize)), width: PictureWidth + 96);

    static Sprite? LoadPicture(string id) => GameAssetBundleManager.Load<Sprite>(AssetCategory.Messages, id);

    void SetTitle(string heading) => (title.Text, title.Node.Active) = (heading, heading.Length > 0);

    IEnumerable<Wait> TurnPages(string[] ids, string[] pictureIds, Action? proceeded)
    {
        messageIds = ids;
        (picture.Sprite, picture.Alpha, nextPicture.Alpha, text.Alpha) = (LoadPicture(pictureIds[0]), 1, 0, 1);
        SetPage(0);
        FitTextArea(1);
        for (var next = 0; next < ids.Length; next++)
        {
            if (next > 0)
                yield return Wait.For(CrossFade(next));
            proceed = false;
            yield return Wait.Until(() => proceed);
        }
        proceeded?.Invoke();
        Close();

        // The pictures blend over the whole fade; the text fades out, changes at half time, and fades in as its area takes
        // the new page's height.
        IEnumerable<Wait> CrossFade(int next)
        {
            var (front, back) = (picture, nextPicture);
            (back.Sprite, back.Alpha) = (LoadPicture(pictureIds[next]), 0);
            var switched = false;
            yield return Wait.For(Tween.Over(FadeDuration, t =>
            {
                (front.Alpha, back.Alpha) = (1 - t, t);
                if (t < 0.5f)
                {
                    text.Alpha = 1 - 2 * t;
                    return;
                }
                if (!switched)
                {
                    SetPage(next);
                    switched = true;
                }
                var blend = 2 * (t - 0.5f);
                text.Alpha = blend;
                FitTextArea(blend);
            }));
            // The layer in front stays the first, so that the next fade starts from it again.
            (picture.Sprite, picture.Alpha, nextPicture.Alpha) = (nextPicture.Sprite, 1, 0);
        }
    }

    void SetPage(int shown)
    {
        page = shown;
        (text.Text, scroll.VerticalPosition) = (TextDatabase.Localize(messageIds[page]), 1);
        pageNumber.Text = messageIds.Length > 1 ? $"{page + 1} / {messageIds.Length}" : "";
        // The text's height must be current before its area is sized to it.
        Node.Rect.LayOutNow();
    }

    /// <summary>Blends the text area from the height the last page reached towards the one the shown page needs.</summary>
    void FitTextArea(float blend)
    {
        var target = Math.Clamp(text.PreferredHeight + MessagePadding, 0, MaxTextHeight);
        scroll.Node.Height(Mathf.Lerp(previousHeight, target, blend));
        if (blend >= 1)
            previousHeight = target;
    }

    // A title the caller localised itself stays as it was given.
    void Relocalize()
    {
        if (!IsOpen || messageIds.Length == 0)
            return;
        if (titleId.Length > 0)
            SetTitle(TextDatabase.Localize(titleId));
        text.Text = TextDatabase.Localize(messageIds[page]);
        Node.Rect.LayOutNow();
        FitTextArea(1);
    }
}
