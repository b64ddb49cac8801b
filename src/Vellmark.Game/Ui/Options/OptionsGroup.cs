using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One page of the options.</summary>
public sealed class OptionsGroup(string titleId) : SimpleFocusGroup
{
    const float SlideDistance = 64;

    float slide;

    public string TitleId => titleId;

    public static Node Build(string titleId, params Node[] rows) =>
        Column(Theme.Unit, rows).Across(Anchor.Top).With(new OptionsGroup(titleId)).Named(titleId).Hidden();

    /// <summary>Slides in from the right at 1 and from the left at -1; appears in place at 0.</summary>
    public void Show(int fromSide = 0) => (Node.Active, IsActive, slide) = (true, true, fromSide);

    public void ShowFromLeft() => Show(-1);

    public void ShowFromRight() => Show(1);

    public void Hide() => Node.Active = IsActive = false;

    protected override void OnLateUpdate()
    {
        slide = Mathf.MoveTowards(slide, 0, Time.RealDelta / Theme.FadeSeconds);
        RectTransform.AnchoredPosition = new Vector2(slide * MathF.Abs(slide) * SlideDistance, 0);
        Node.Alpha = 1 - MathF.Abs(slide);
    }
}
