using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The badge with a cop's level, which swells and changes its number when he rises.</summary>
public sealed class LevelUpEffect : UiComponent
{
    const string Trigger = "Play";

    Label text = null!;
    Animator animator = null!;
    int newLevel;

    public static Node Create(out LevelUpEffect badge)
    {
        var own = badge = new LevelUpEffect();
        return Row(12, Label("CopLevel", Theme.Caption),
            Disc(Theme.Accent, 72).With(Label(out own.text, Theme.Number.Sized(40).Centered.In(Theme.Ink)))
                .Pop(out own.animator, Trigger, scale: 1.6f, seconds: 0.6f, middle: own.OnChangeLevel)).With(own);
    }

    public void Show(int level) => text.Text = GameUtilities.ShortNumberToString(level);

    /// <summary>The moment in the swell at which the new number shows.</summary>
    public void OnChangeLevel() => Show(newLevel);

    public void Play(int level)
    {
        newLevel = level;
        animator.SetTrigger(Trigger);
    }
}
