using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>A note that a cop has found. The first one also teaches where notes are kept.</summary>
public sealed class TacticsNoteWindow : BaseWindowSingleton<TacticsNoteWindow>
{
    Label title = null!, text = null!;

    /// <param name="battle">The battle in which it was just found; null when it is read again from the list.</param>
    public static void Show(string noteId, Battle? battle = null, Action? callback = null)
    {
        (Instance.title.Text, Instance.text.Text) = (TextDatabase.Localize(noteId + "Title"), TextDatabase.Localize(noteId));
        Instance.OpenWithCallback(() => ShowInfoTutorial(battle, callback));
    }

    protected override void PlayOpenSound() => UiSounds.Play("NoteOpening");

    static void ShowInfoTutorial(Battle? battle, Action? callback)
    {
        if (battle is null || GameSettings.Current.Tutorial.NotesTutorial || TutorialHints.IsFirstMission || battle.Mission.IsHordeMode)
        {
            callback?.Invoke();
            return;
        }
        TutorialHints.PointAt(battle.TacticsUI.TopPanel.TacticsInfoButton, InputActions.TacticsInfo, "Tutorial_TacticsInfo",
            static seen => seen.NotesTutorial = true);
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<TacticsNoteWindow>(null, window => Column(Theme.Padding,
        Label(out window.title, Theme.PaperTitle),
        Rule(Theme.Stamp),
        Label(out window.text, Theme.PaperBody.Sized(30)).MinSize(0, 160),
        Buttons(PrimaryButton("UiClose", window.Close).Shortcut(InputActions.Cancel, showGlyph: false))), WindowsLayers.Top, width: 760);
}
