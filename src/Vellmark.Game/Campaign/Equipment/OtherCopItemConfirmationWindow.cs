/*
 * Puts a yes or no question and passes the answer to the caller's callback. ShowCop starts from
 * no, and Answer records the choice before it closes the window.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Asks before an item is taken from another cop. Any way of closing it other than yes answers no.</summary>
public sealed class OtherCopItemConfirmationWindow : BaseWindowSingleton<OtherCopItemConfirmationWindow>
{
    const float PortraitSize = 160;

    Label text = null!;
    Image portrait = null!;
    bool accepted;

    public void ShowCop(Employee cop, Action<bool>? closeCallback)
    {
        // The window is a singleton, so a yes from its last use would otherwise still stand.
        accepted = false;
        text.Text = TextDatabase.Format("InventoryItemRemovalMessage", cop.Surname);
        portrait.Sprite = cop.Portrait;
        // The lambda reads the field when it runs, not now, and so sees what Answer stored.
        OpenWithCallback(() => closeCallback?.Invoke(accepted));
    }

    public void OnYes() => Answer(true);

    public void OnNo() => Answer(false);

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<OtherCopItemConfirmationWindow>(null, window => Column(Theme.Padding,
        Row(Theme.WideGap, Stack(Icon(out window.portrait, PortraitSize)).Clipped(Theme.Radius), Label(out window.text).Flex()),
        Buttons(PrimaryButton("UiYes", window.OnYes), Button("UiNo", window.OnNo).Shortcut(InputActions.Cancel))), WindowsLayers.Affairs);

    void Answer(bool yes)
    {
        // Ignores clicks outside the fully open state, so the answer cannot change during the
        // fade.
        if (!CompletelyOpen)
            return;
        accepted = yes;
        Close();
    }
}
