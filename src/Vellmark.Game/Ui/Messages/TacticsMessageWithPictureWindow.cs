using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A story message of one or more pages, each with its own picture.</summary>
public sealed class TacticsMessageWithPictureWindow : BaseWindowSingleton<TacticsMessageWithPictureWindow>
{
    const float FadeDuration = 0.6f;
    const float PictureWidth = 864;
    const float PictureHeight = 486;
    const float MinTextHeight = 72;
    const float MaxTextHeight = 240;

    Label title = null!, text = null!, pageNumber = null!;
    Image picture = null!, nextPicture = null!;
    ScrollView scroll = null!;
    UITextLocalizer proceedButtonText = null!, backButtonText = null!;
    Node backButton = null!;
    Action? closeCallback;
    bool proceed;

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
        Scroll(Column(Label(out window.text, Theme.PaperBody))).Height(MinTextHeight).As(out window.scroll),
        Row(Label(out window.pageNumber, Theme.Number.Sized(24).In(Theme.PaperSmall.Color)), Spacer(),
            Button("Back", window.Close).As(out window.backButtonText).Shortcut(InputActions.Cancel).Ref(out window.backButton),
            PrimaryButton("Proceed", window.Proceed).As(out window.proceedButtonText)))
        .With(new LanguageChangedEvent(window.Relocalize)), width: PictureWidth + 96);

    static Sprite? LoadPicture(string id) => GameAssetBundleManager.Load<Sprite>(AssetCategory.Messages, id);

    void SetTitle(string heading) => (title.Text, title.Node.Active) = (heading, heading.Length > 0);

    IEnumerable<Wait> TurnPages(string[] ids, string[] pictureIds, Action? proceeded)
    {
        messageIds = ids;
        FitTextArea();
        (picture.Sprite, nextPicture.Alpha, text.Alpha) = (LoadPicture(pictureIds[0]), 0, 1);
        SetPage(0);
        for (var next = 0; next < ids.Length; next++)
        {
            if (next > 0)
                yield return Wait.For(CrossFade(next));
            proceed = false;
            yield return Wait.Until(() => proceed);
        }
        proceeded?.Invoke();
        Close();

        IEnumerable<Wait> CrossFade(int next)
        {
            nextPicture.Sprite = LoadPicture(pictureIds[next]);
            yield return Wait.For(Tween.Over(FadeDuration / 2, t => (nextPicture.Alpha, text.Alpha) = (t / 2, 1 - t)));
            SetPage(next);
            yield return Wait.For(Tween.Over(FadeDuration / 2, t => (nextPicture.Alpha, text.Alpha) = (0.5f + t / 2, t)));
            (picture.Sprite, nextPicture.Alpha) = (nextPicture.Sprite, 0);
        }
    }

    void SetPage(int shown)
    {
        page = shown;
        (text.Text, scroll.VerticalPosition) = (TextDatabase.Localize(messageIds[page]), 1);
        pageNumber.Text = messageIds.Length > 1 ? $"{page + 1} / {messageIds.Length}" : "";
    }

    // One height serves all pages, so that the button stays under the pointer.
    void FitTextArea() => scroll.Node.Height(Math.Clamp(messageIds.Max(MeasureText), MinTextHeight, MaxTextHeight));

    // A title the caller localised itself stays as it was given.
    void Relocalize()
    {
        if (!IsOpen || messageIds.Length == 0)
            return;
        if (titleId.Length > 0)
            SetTitle(TextDatabase.Localize(titleId));
        FitTextArea();
        text.Text = TextDatabase.Localize(messageIds[page]);
    }

    float MeasureText(string id)
    {
        text.Text = TextDatabase.Localize(id);
        Node.Rect.LayOutNow();
        return text.PreferredHeight + Theme.Unit;
    }
}
