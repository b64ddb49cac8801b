using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Takes the word that brings guest cops into the next new campaign.</summary>
public sealed class StreamerPasswordWindow : BaseWindowSingleton<StreamerPasswordWindow>
{
    public TextField InputField = null!;
    public Button EnterButton = null!;

    bool returnWentDown;

    /// <summary>The id of the guests whom the typed word unlocks, if any.</summary>
    public string? CheckPassword() => InfluencerDatabase.Instance.GetByPassword(InputField.Text)?.Id;

    /// <summary>A wrong word sends away the guests of an earlier one.</summary>
    public void Enter()
    {
        InfluencerDatabase.InfluencerId = CheckPassword();
        if (InfluencerDatabase.InfluencerId is null)
            return;
        UiSounds.Play("InfluencerUnlock");
        Close();
    }

    protected override void OnOpen()
    {
        returnWentDown = false;
        InputField.Select();
    }

    protected override void OnClose() => InputField.Text = "";

    // The release of the key that opened the window must not confirm it, nor Return pressed in a window above this one.
    protected override void OnUpdate()
    {
        returnWentDown |= RawInput.Current.Keys.WasPressed(Key.Enter);
        if (!HasFocus || !returnWentDown || !RawInput.Current.Keys.WasReleased(Key.Enter))
            return;
        EnterButton.Flash();
        EnterButton.Click();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<StreamerPasswordWindow>("GuestCopsTitle", window => Column(
        Label("GuestCopsMessage"),
        TextField(out window.InputField),
        Buttons(
            BackButton(window.Close),
            PrimaryButton("GuestCopsEnter", window.Enter).As(out window.EnterButton))));
}
