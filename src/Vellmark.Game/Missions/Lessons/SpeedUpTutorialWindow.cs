using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The lesson on speeding the game up, with the button's icon inside its text.</summary>
public sealed class SpeedUpTutorialWindow : BaseWindowSingleton<SpeedUpTutorialWindow>
{
    Label text = null!;

    public static void Show(Action? callback)
    {
        Instance.text.Text = LessonText.Localize("Tutorial_SpeedUpMobile");
        Instance.OpenWithCallback(callback);
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<SpeedUpTutorialWindow>(null,
        window => Column(Theme.Padding, Label(out window.text), Buttons(PrimaryButton("UiContinue", window.Close))), WindowsLayers.Top);
}
