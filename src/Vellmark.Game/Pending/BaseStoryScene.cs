namespace Vellmark;

public class BaseStoryScene
{
    public static bool AnyStoryVisible => false;
}
