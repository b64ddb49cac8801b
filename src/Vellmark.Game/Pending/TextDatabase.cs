/*
 * Throws NotImplementedException from each lookup; TacticsNoteWindow.Show calls Localize before it
 * opens, so the exception leaves that window unopened.
 */
namespace Vellmark;

public class TextDatabase
{
    public static string Localize(string id, bool fallback = true) => throw new NotImplementedException();
    public static void ApplyLanguageChange(SystemLanguage language) => throw new NotImplementedException();
    public static SystemLanguage GetPossibleLanguage(string twoLetterCode) => throw new NotImplementedException();
}
