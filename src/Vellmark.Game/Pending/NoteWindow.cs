/*
 * Throws NotImplementedException from Show; unlike TacticsNoteWindow.Show, it requires a battle.
 */
namespace Vellmark;

public class NoteWindow
{
    public static void Show(string id, Battle battle) => throw new NotImplementedException();
}
