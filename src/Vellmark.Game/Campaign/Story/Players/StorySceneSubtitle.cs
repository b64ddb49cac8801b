using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The box with the speaker and the line. The one enabled last gets the lines.</summary>
public sealed class StorySceneSubtitle : UiComponent
{
    const float MaxWidth = 1200;

    /// <summary>The old words fade out in this time, and the new ones in.</summary>
    const float FadeSeconds = 0.25f;

    /// <summary>Name switches a second: a new speaker's name has faded in after a quarter of a second.</summary>
    const float CharacterChangeSpeed = 4;

    static readonly WorldLocal<StorySceneSubtitle?> instance = new();

    Animator animator = null!;
    Field name = null!;
    Field line = null!;

    public static Node Create()
    {
        var box = new StorySceneSubtitle();
        var name = Label(out var nameLabel, Theme.Heading.Sized(36).In(Theme.Accent));
        var line = Label(out var lineLabel, Theme.Body.Sized(34));
        (box.name, box.line) = (new Field(box, nameLabel, 0.5f / CharacterChangeSpeed), new Field(box, lineLabel, FadeSeconds));
        return Row(name, line).Pad((Theme.WideGap, Theme.Gap)).Background(Theme.Ink).ShowHide(out box.animator).With(box);
    }

    public static void ShowText(StorySceneCharacters speaker, string text)
    {
        if (instance.Value is not { } box || text.Length == 0)
            return;
        var atOnce = box.Node.Alpha == 0;
        box.name.Show(speaker.GetText(), atOnce);
        box.line.Show(text, atOnce);
        box.animator.SetBool(UiAnimators.IsVisible, true);
    }

    /// <summary>The line area for a text this wide: a line wraps only when it would be wider than the area may be.</summary>
    public static (float Width, bool Wrap) LineArea(float preferredWidth) =>
        preferredWidth > MaxWidth ? (MaxWidth, true) : (preferredWidth, false);

    public static void HideText() => instance.Value?.animator.SetBool(UiAnimators.IsVisible, false);

    protected override void OnEnable() => instance.Value = this;

    protected override void OnDisable()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>A label that fades from one text to the next while its width follows. A newer text takes over at once.</summary>
    sealed class Field(Component owner, Label label, float fadeSeconds)
    {
        TaskHandle? change;
        string wanted = "";

        public void Show(string text, bool atOnce)
        {
            if (text == wanted && !atOnce)
                return;
            change?.Stop();
            wanted = text;
            if (atOnce)
                (label.Text, label.Alpha, (label.RectTransform.Width, label.Wrap)) = (text, 1, Measure(text));
            else
                change = owner.StartTask(Change(text));
        }

        IEnumerable<Wait> Change(string text)
        {
            var (from, (to, wrap)) = (label.RectTransform.Width, Measure(text));
            for (var progress = -label.Alpha; progress < 1;)
            {
                progress = MathF.Min(1, progress + Time.Delta / fadeSeconds);
                if (progress >= 0)
                    (label.Text, label.Wrap) = (text, wrap);
                label.Alpha = MathF.Abs(progress);
                label.RectTransform.Width = Mathf.Lerp(from, to, Mathf.SmoothStep((progress + 1) / 2));
                yield return Wait.NextFrame;
            }
        }

        (float Width, bool Wrap) Measure(string text)
        {
            (var shown, label.Text) = (label.Text, text);
            var area = LineArea(label.PreferredWidth);
            label.Text = shown;
            return area;
        }
    }
}
