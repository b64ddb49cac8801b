/*
 * Shows a rating and plays its change when asked. Build makes the labels and animator,
 * InitializeAnimation stores both numbers and shows the old rating, and PlayAnimation reveals the
 * change and triggers the pop, whose middle callback writes the sum.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A number with its change beside it, which swells as the change is added.</summary>
public sealed class RatingAnimation : Component
{
    const string Trigger = "Play";

    Animator animator = null!;
    Label ratingText = null!;
    Label ratingChangeText = null!;
    int originalRating;
    int ratingChange;

    public Color PositiveColor { get; set; } = new(1, 0.922f, 0.016f);
    public Color NegativeColor { get; set; } = new(1, 0, 0);

    public static Node Build(out RatingAnimation rating)
    {
        rating = new RatingAnimation();
        return Row(Label(out rating.ratingText, Theme.Title), Label(out rating.ratingChangeText, Theme.Number).Hidden())
            .With(rating).Pop(out rating.animator, Trigger, seconds: 0.6f, middle: rating.OnChangeRating);
    }

    public void InitializeAnimation(int rating, int change)
    {
        (originalRating, ratingChange) = (rating, change);
        SetRatingTexts();
    }

    public void SetRatingTexts()
    {
        ratingText.Text = $"{originalRating}";
        // A change of 12 reads +12 and -5 reads -5; 0 reads 0 and takes NegativeColor.
        ratingChangeText.Text = $"{ratingChange:+0;-0;0}";
        ratingChangeText.Color = ratingChange > 0 ? PositiveColor : NegativeColor;
    }

    public void PlayAnimation()
    {
        if (ratingChange == 0)
            return;
        ratingChangeText.Node.Active = true;
        animator.SetTrigger(Trigger);
    }

    /// <summary>
    /// With 1200 and -30 this writes 1170; the fields keep their values, so SetRatingTexts brings
    /// 1200 back.
    /// </summary>
    void OnChangeRating() => ratingText.Text = $"{originalRating + ratingChange}";
}
