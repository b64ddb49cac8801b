using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>An entry in the list of found notes, which opens the note again.</summary>
public sealed class TacticsNoteItem(string noteId) : ListUIItem
{
    public static Node Create(string noteId) => Row(Icon("Info", 32), Label(noteId + "Title").Flex())
        .Pad((Theme.Gap, 0)).Height(Theme.ControlHeight).Named(noteId).Clickable().With(new TacticsNoteItem(noteId));

    public override void OnClick() => TacticsNoteWindow.Show(noteId);
}
