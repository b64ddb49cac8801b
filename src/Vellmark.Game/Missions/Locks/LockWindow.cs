using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A lock that asks for a code, and tells once it has closed whether the right one was confirmed.</summary>
/// <param name="sounds">What the names of its sounds begin with.</param>
public abstract class LockWindow<T>(string sounds) : BaseWindowSingleton<T> where T : LockWindow<T>
{
    protected const int DigitCount = 4;

    Button yesButton = null!;
    bool accepted;

    public string Code { get; private set; } = "";
    protected abstract bool ShowsCode { get; }

    public static void Show(string code, Action<bool> callback)
    {
        LockWindow<T> window = Instance;
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        (window.Code, window.accepted, window.yesButton.Interactable) = (code, false, false);
        window.OpenWithCallback(() => callback(window.accepted));
        window.ClearDigits();
    }

    public void OnYes()
    {
        if (!ShowsCode || !CompletelyOpen)
            return;
        accepted = true;
        UiSounds.Play(sounds + "_Success");
        Close();
    }

    /// <summary>In the first mission only the right code closes the lock; giving up brings a hint.</summary>
    public override void Close()
    {
        if (!accepted)
            UiSounds.Play(sounds + "_Failure");
        if (accepted || !TutorialHints.IsFirstMission)
        {
            base.Close();
        }
        else if (!TutorialMessageWindow.AnyIsOpen)
        {
            TutorialMessageWindow.Instance.ShowSimpleMessage(TextDatabase.Localize("Tutorial_BankPassword"), null);
            TutorialMessageWindow.Instance.CenterText();
        }
    }

    protected abstract void ClearDigits();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        yesButton.Interactable = ShowsCode;
    }

    protected Node Choices() => Row(
        Button("UiCancel", Close).Shortcut(InputActions.Cancel).Flex(),
        PrimaryButton("LockOpen", OnYes).Shortcut(InputActions.Action2).As(out yesButton).Flex());
}
