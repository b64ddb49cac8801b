using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A slip of paper that fades in, stays a few seconds and removes itself.</summary>
public sealed class ShortNote : UiComponent
{
    const float ShowDuration = 3.5f;

    float age;

    public static Node Create(string text) =>
        Row(Literal(text, Theme.PaperBody.Sized(24)).MaxWidth(520)).Pad((Theme.Gap, 10)).Background(Theme.PaperColor, 4).Shadow(12).Faded(0)
            .With(new ShortNote());

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Node.Alpha = Mathf.Clamp01(MathF.Min(age, ShowDuration - age) / Theme.FadeSeconds);
        if (age >= ShowDuration)
            OnHidingEnded();
    }

    public void OnHidingEnded() => Node.Destroy();
}
