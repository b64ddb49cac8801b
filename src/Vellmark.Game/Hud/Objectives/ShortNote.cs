using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A slip of paper that fades in, stays a few seconds, fades out and removes itself a moment later.</summary>
public sealed class ShortNote : UiComponent
{
    public const float ShowDuration = 3.5f;

    /// <summary>How long a faded note keeps its place before it goes.</summary>
    public const float RemoveDelay = 0.5f;

    float age;
    float removeIn = float.NaN;

    public static Node Create(string text) =>
        Row(Literal(text, Theme.PaperBody.Sized(24)).MaxWidth(520)).Pad((Theme.Gap, 10)).Background(Theme.PaperColor, 4).Shadow(12).Faded(0)
            .With(new ShortNote());

    protected override void OnUpdate()
    {
        age += Time.Delta;
        if (!float.IsNaN(removeIn))
        {
            if ((removeIn -= Time.Delta) <= 0)
                Node.Destroy();
            return;
        }
        var fadingOut = age > ShowDuration;
        Node.Alpha = Mathf.Clamp01(fadingOut ? 1 - (age - ShowDuration) / Theme.FadeSeconds : age / Theme.FadeSeconds);
        if (fadingOut && Node.Alpha <= 0)
            OnHidingEnded();
    }

    /// <summary>The fade-out has ended.</summary>
    public void OnHidingEnded() => removeIn = RemoveDelay;
}
