namespace Vellmark.Missions;

/// <summary>Short messages on a slip of paper, confirmed one at a time, that can single out a part of the interface.</summary>
public sealed partial class TutorialMessageWindow : BaseWindowSingleton<TutorialMessageWindow>
{
    const float MinMessageWidth = 600;
    const float MaxMessageWidth = 1000;
    const float WidthStep = 100;
    const float MaxTextHeight = 170;
    const float ReadingDelay = 0.25f;
    const string MessageVisible = "MessageVisible";

    Label text = null!;
    Node darkScreen = null!, heading = null!, messagePanel = null!, progressButton = null!;
    Node[] icons = [];
    Animator messageAnimator = null!;
    TutorialSlideStrip slides = null!;
    Action? openCallback, callback;
    int currentSlide;
    bool waitingForInput;

    public Vector2 PanelPivotPoint { get => messagePanel.Rect.Pivot; set => messagePanel.Rect.Pivot = value; }

    /// <summary>In screen pixels.</summary>
    public Vector3 PanelPosition { get => messagePanel.Position; set => messagePanel.Position = value; }

    /// <param name="thinSlides">Leaves out the heading and the feed holes.</param>
    public void Show(bool darkenScreen, bool thinSlides = false, Action? openCallback = null)
    {
        ToggleProgressButton(true);
        (this.openCallback, currentSlide, waitingForInput) = (openCallback, 0, false);
        (darkScreen.Active, heading.Active, slides.IsThin, text.Align) = (darkenScreen, !thinSlides, thinSlides, TextAlign.Left);
        Open();
        messageAnimator.SetBool(MessageVisible, false);
        messageAnimator.Play("Hidden");
    }

    /// <summary>Shows a localised text; the callback runs once it is confirmed. The arrow does not move the panel.</summary>
    /// <param name="position">The panel's place, in design units from the middle of the screen.</param>
    public void ShowMessage(string text, TutorialArrows arrow = TutorialArrows.None, Vector2 position = default, Action? callback = null)
    {
        this.callback = callback;
        SetText(text);
        messagePanel.Rect.AnchoredPosition = position;
        if (currentSlide++ > 0)
            slides.NextSlide();
        messageAnimator.SetBool(MessageVisible, true);
        StartTask(AwaitInput());

        IEnumerable<Wait> AwaitInput()
        {
            yield return Wait.RealSeconds(ReadingDelay);
            waitingForInput = true;
        }
    }

    /// <summary>One message by itself; the callback runs when the window has closed.</summary>
    public void ShowSimpleMessage(string text, Action? callback) =>
        Show(darkenScreen: false, thinSlides: true, () => ShowMessage(text, callback: () => Close(callback)));

    public void Proceed()
    {
        if (!waitingForInput)
            return;
        waitingForInput = false;
        messageAnimator.SetBool(MessageVisible, false);
        StartTask(Confirm());

        IEnumerable<Wait> Confirm()
        {
            yield return Wait.Until(() => messagePanel.Alpha <= 0 && CompletelyOpen);
            Callbacks.Fire(ref callback);
        }
    }

    public void ToggleProgressButton(bool visible) => progressButton.Active = visible;

    public void CenterText() => text.Align = TextAlign.Center;

    public void ShowIcon(TutorialIcons icon) => icons[(int)icon].Active = true;

    /// <summary>For developers: pages through texts of growing length.</summary>
    public void Test()
    {
        Show(darkenScreen: true, openCallback: () => Sample(1));

        void Sample(int length) => ShowMessage(string.Concat(Enumerable.Repeat("Keep to the wall and check every door twice. ", length)),
            callback: length < 16 ? () => Sample(2 * length) : Close);
    }

    protected override void OnOpen() => Callbacks.Fire(ref openCallback);

    protected override void OnClose() => ClearFocusObject();

    /// <summary>Widens the panel until the text fits in a few lines.</summary>
    void SetText(string message)
    {
        text.Text = message;
        for (var width = MinMessageWidth; width <= MaxMessageWidth; width += WidthStep)
        {
            messagePanel.Width(width).Rect.LayOutNow();
            if (text.PreferredHeight <= MaxTextHeight)
                break;
        }
    }
}
