/*
 * Reports that no story is visible, while PauseAll and ResumeAll throw NotImplementedException.
 */
namespace Vellmark;

public class BaseStoryScene
{
    public static bool AnyStoryVisible => false;
    public static void PauseAll() => throw new NotImplementedException();
    public static void ResumeAll() => throw new NotImplementedException();
}
