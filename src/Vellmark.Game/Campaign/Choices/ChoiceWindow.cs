using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A window of numbered answers. Once closed it reports the one taken, or 0 for none.</summary>
public abstract class ChoiceWindow<T> : BaseWindowSingleton<T> where T : ChoiceWindow<T>
{
    int choice;

    /// <summary>A press while the window opens or closes is ignored, so that no answer takes effect twice.</summary>
    public void OnChoice(int choice)
    {
        if (!CompletelyOpen)
            return;
        this.choice = choice;
        Apply(choice);
        Close();
    }

    protected abstract void Apply(int choice);

    protected void Ask(Action<int>? callback)
    {
        choice = 0;
        OpenWithCallback(() => callback?.Invoke(choice));
    }

    /// <summary>An answer's button, with what it does to the squad's street cred.</summary>
    protected Node Answer(int number, out Label text, out Action<int> showCred)
    {
        var row = Row(
            Label(out text, Theme.Body).Flex(), Icon("StreetCred", 36).As(out Image thumb), Label(out var cred, Theme.Number).Width(48));
        showCred = change =>
        {
            cred.Text = GameUtilities.FormatStreetCred(change);
            cred.Color = thumb.Color = change > 0 ? Theme.Success : change < 0 ? Theme.Danger : Theme.Muted;
            thumb.Node.Rolled(change < 0 ? 180 : 0);
        };
        return row.Pad((Theme.Padding, Theme.Gap)).MinSize(0, 80).Named($"Choice{number}").Clickable(() => OnChoice(number));
    }
}
