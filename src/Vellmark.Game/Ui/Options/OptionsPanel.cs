using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The pages of the options with their buttons; the content of both options windows.</summary>
public sealed class OptionsPanel : Component
{
    public const float WindowWidth = 1000;

    const float PageTurnSeconds = 0.35f;
    const int FramesBeforeFilling = 10;

    readonly OptionsManager options = new();
    OptionsGroup[] groups = [];
    PageCounter pageCounter = null!;
    UITextLocalizer pageTitle = null!;
    Animator appliedNote = null!;
    int currentIndex;
    float lastMove;
    TaskHandle? showing;

    /// <summary>The rows hold the settings: until then there is nothing to apply and no page to turn to.</summary>
    bool isFilled;

    public static Node Build(out OptionsPanel panel, Action close)
    {
        panel = new OptionsPanel();
        var pages = panel.options.BuildPages();
        panel.groups = [.. pages.Select(page => page.Require<OptionsGroup>())];
        return Column(Theme.Padding,
            Row(
                PageArrow("ArrowLeft", panel.ShowPrevious).Named("PreviousPage").Shortcut(InputActions.Previous),
                Column(Theme.Unit, Label("OptionsGraphics", Theme.Heading.Centered).Named("PageTitle").As(out panel.pageTitle),
                    PageCounter.Build(out panel.pageCounter)).Flex(),
                PageArrow("ArrowRight", panel.ShowNext).Named("NextPage").Shortcut(InputActions.Next)),
            Stack(pages).Height(pages.Max(page => page.Children.Count) * (Theme.ControlHeight + Theme.Unit)),
            Buttons(
                Label("OptionsApplied", Theme.Body.In(Theme.Success)).Flex().Flash(out panel.appliedNote, "Show", 1.6f),
                Button("UiBack", close).Named("Back").Shortcut(InputActions.Cancel),
                PrimaryButton("OptionsApply", panel.ApplySettings).Named("Apply").Shortcut(InputActions.Action1))).With(panel);
    }

    /// <summary>
    /// A few frames after the window opens, fills the rows and shows the first page; a page turn must then wait as long as
    /// after another.
    /// </summary>
    public void ShowFirst()
    {
        showing?.Stop();
        isFilled = false;
        showing = StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var frame = 0; frame < FramesBeforeFilling; frame++)
                yield return Wait.NextFrame;
            options.InitializeSettings();
            isFilled = true;
            Array.ForEach(groups, group => group.Hide());
            groups[0].Show();
            ShowPage(0);
            lastMove = Time.RealNow;
        }
    }

    public void ShowNext() => Turn(1);

    public void ShowPrevious() => Turn(-1);

    /// <summary>Applies every row, and then saves once.</summary>
    public void ApplySettings()
    {
        if (!isFilled)
            return;
        options.ApplyGraphicsOptions();
        options.ApplyAudioOptions();
        options.ApplyOtherOptions();
        GameSettings.Current.Save();
        options.InitializeSettings();
        appliedNote.SetTrigger("Show");
    }

    void Turn(int direction)
    {
        if (!isFilled || Time.RealNow - lastMove < PageTurnSeconds)
            return;
        var (old, index) = (groups[currentIndex], (currentIndex + direction + groups.Length) % groups.Length);
        if (direction > 0)
        {
            old.HideToLeft();
            groups[index].ShowFromRight();
        }
        else
        {
            old.HideToRight();
            groups[index].ShowFromLeft();
        }
        ShowPage(index);
        lastMove = Time.RealNow;
        UiSounds.Play("Click");
    }

    // The turn clicks, and only a turn: the arrow itself is silent, so a turn refused as too soon is not heard.
    static Node PageArrow(string icon, Action turn) =>
        IconButton(icon, turn).NoFocus().Set<ButtonClickSound>(sound => sound.ClickSound = null);

    void ShowPage(int index)
    {
        pageTitle.SetId(groups[currentIndex = index].TitleId);
        pageCounter.SetIndex(index, groups.Length);
    }
}
