/*
 * Sets two animators' visibility flags through one private method that writes both on each call,
 * so showing one hint turns the other off.
 */
namespace Vellmark.Ui;

/// <summary>Shows one of a list's two hints.</summary>
public sealed class ListHint(Animator selectAnimator, Animator continueAnimator) : Component
{
    public void ShowSelectHint() => Show(select: true, proceed: false);

    public void ShowContinueHint() => Show(select: false, proceed: true);

    public void HideHints() => Show(select: false, proceed: false);

    void Show(bool select, bool proceed)
    {
        selectAnimator.SetBool(UiAnimators.IsVisible, select);
        continueAnimator.SetBool(UiAnimators.IsVisible, proceed);
    }
}
