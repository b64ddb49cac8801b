using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>Says that the menu is loading.</summary>
public sealed class MainMenuMessageWindow : BaseWindow
{
    public static Node Build() => Window.Dialog<MainMenuMessageWindow>(null, _ => Label("UiLoading", Theme.Title.Centered), width: 480);
}
