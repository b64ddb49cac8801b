/*
 * Throws NotImplementedException from ShowSingle before the optional callback can run.
 */
namespace Vellmark;

public class TutorialWithPictureWindow
{
    public static void ShowSingle(string messageId, string imageId, Action? callback) => throw new NotImplementedException();
}
