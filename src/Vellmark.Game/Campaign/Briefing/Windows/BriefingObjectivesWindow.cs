/*
 * Shows the full form of a mission in a sheet whose one button closes it. Show can be called for
 * any mission, as the same view is refilled.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A mission's place, objectives and story, in the briefing or during the battle.</summary>
public sealed class BriefingObjectivesWindow : BaseWindowSingleton<BriefingObjectivesWindow>
{
    MissionView view = null!;
    Action? closeCallback;

    public void Show(MissionData data)
    {
        Open();
        view.Fill(data);
    }

    /// <summary>
    /// Holds a single callback, so a later call replaces the earlier one; OnClose fires it.
    /// </summary>
    public void CallOnClose(Action? callback) => closeCallback = callback;

    protected override void OnClose() => Callbacks.Fire(ref closeCallback);

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<BriefingObjectivesWindow>(null, window => Column(
        MissionView.Build(out window.view, inFull: true),
        Buttons(PrimaryButton("UiClose", window.Close).Shortcut(InputActions.Cancel))), WindowsLayers.Affairs, width: 1000);
}
