using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A number with its change beside it, which swells as the change is added.</summary>
public sealed class RatingAnimation : Component
{
    const string Trigger = "Play";

    Animator animator = null!;
    Label ratingText = null!;
    Label changeText = null!;
    int originalRating;
    int ratingChange;

    public static Node Build(out RatingAnimation rating)
    {
        rating = new RatingAnimation();
        return Row(Label(out rating.ratingText, Theme.Title), Label(out rating.changeText, Theme.Number).Hidden())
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
        changeText.Text = $"{ratingChange:+0;-0;0}";
        changeText.Color = ratingChange > 0 ? Theme.Accent : Theme.Danger;
    }

    public void PlayAnimation()
    {
        if (ratingChange == 0)
            return;
        changeText.Node.Active = true;
        animator.SetTrigger(Trigger);
    }

    void OnChangeRating() => ratingText.Text = $"{originalRating + ratingChange}";
}
