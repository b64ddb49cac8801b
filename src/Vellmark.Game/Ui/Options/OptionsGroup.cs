using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>
/// One page of the options. A page turned to slides in and takes the focus once it has come; the page turned from loses the
/// focus at once and slides out before it goes.
/// </summary>
public sealed class OptionsGroup(string titleId) : SimpleFocusGroup
{
    /// <summary>How long a page takes to come in before it has the focus, and to go out before it is switched off.</summary>
    public const float TurnSeconds = 0.3f;

    const float SlideDistance = 64;

    float slide;
    float slideTarget;
    float focusAt = float.NaN;
    float offAt = float.NaN;

    public string TitleId => titleId;

    public static Node Build(string titleId, params Node[] rows) =>
        Column(Theme.Unit, rows).Across(Anchor.Top).With(new OptionsGroup(titleId)).Named(titleId).Hidden();

    /// <summary>Appears in place with the focus.</summary>
    public void Show()
    {
        Appear(0);
        TakeFocus();
    }

    public void ShowFromLeft() => SlideIn(-1);

    public void ShowFromRight() => SlideIn(1);

    public void Hide()
    {
        LoseFocus();
        Node.Active = false;
    }

    public void HideToLeft() => SlideOut(-1);

    public void HideToRight() => SlideOut(1);

    protected override void OnLateUpdate()
    {
        var now = Time.RealNow;
        if (now >= focusAt)
        {
            TakeFocus();
            Navigation?.SelectFirstItem();
        }
        if (now >= offAt)
        {
            Hide();
            return;
        }
        var seconds = slideTarget == 0 ? Theme.FadeSeconds : TurnSeconds;
        slide = Mathf.MoveTowards(slide, slideTarget, Time.RealDelta / seconds);
        RectTransform.AnchoredPosition = new Vector2(slide * MathF.Abs(slide) * SlideDistance, 0);
        Node.Alpha = 1 - MathF.Abs(slide);
    }

    // Until the page has come nothing in the window is selected, so a press meant for the page cannot fall on another control.
    void SlideIn(int fromSide)
    {
        Appear(fromSide);
        focusAt = Time.RealNow + TurnSeconds;
        Navigation?.Disable();
    }

    void SlideOut(int toSide)
    {
        if (!Node.IsActiveInScene)
        {
            Hide();
            return;
        }
        LoseFocus();
        slideTarget = toSide;
        offAt = Time.RealNow + TurnSeconds;
    }

    void Appear(int fromSide)
    {
        (Node.Active, slide, slideTarget, offAt) = (true, fromSide, 0, float.NaN);
        Reach(true);
    }

    UIGroupNavigation? Navigation => Node.GetInParents<UIGroupNavigation>();

    void TakeFocus()
    {
        GiveNavigationBack();
        IsActive = true;
        Reach(true);
    }

    // Without the focus the page's controls are out of reach: the selection cannot stay on a page that is leaving, or land on
    // one still coming in.
    void LoseFocus()
    {
        GiveNavigationBack();
        IsActive = false;
        Reach(false);
    }

    void GiveNavigationBack()
    {
        if (float.IsNaN(focusAt))
            return;
        focusAt = float.NaN;
        Navigation?.Enable();
    }

    void Reach(bool reachable)
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (reachable && IsActive, reachable);
    }
}
