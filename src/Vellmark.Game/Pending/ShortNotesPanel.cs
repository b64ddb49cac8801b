/*
 * Throws NotImplementedException from ScheduleNote at once; no text is queued.
 */
namespace Vellmark;

public class ShortNotesPanel : UiComponent
{
    public static void ScheduleNote(string text) => throw new NotImplementedException();
}
