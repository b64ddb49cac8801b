using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A window with no behaviour of its own.</summary>
public sealed class SimpleWindow : BaseWindowSingleton<SimpleWindow>
{
    [Template(AssetCategory.UI)]
    static Node Build() =>
        Window.Dialog<SimpleWindow>(null, window => Buttons(Button("UiClose", window.Close).Shortcut(InputActions.Cancel)));
}
