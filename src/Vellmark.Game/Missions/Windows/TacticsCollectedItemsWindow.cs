using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The equipment found in a mission that no cop had room for.</summary>
public sealed class TacticsCollectedItemsWindow : BaseWindowSingleton<TacticsCollectedItemsWindow>
{
    Node itemGrid = null!;

    /// <summary>Calls back when the window has closed, or at once when nothing was found.</summary>
    public static void Show(Action? callback)
    {
        var items = GameManager.State.Tactics.CollectedItems;
        if (items.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        Instance.OpenWithCallback(callback);
        foreach (var item in items)
            Instance.itemGrid.AddChild(
                Card(Row(Picture(LootDatabase.GetItemImage($"{item}", toBuy: false)).Size(56), Literal(item.GetName()))));
    }

    protected override void OnClose() => itemGrid.DestroyChildren();

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsCollectedItemsWindow>("CollectedItemsTitle", window => Column(Theme.Padding,
        Scroll(Column(Theme.Unit).Ref(out window.itemGrid)).Height(376),
        Buttons(PrimaryButton("UiContinue", window.Close))));
}
