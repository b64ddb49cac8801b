namespace Vellmark;

public class DebugOverlay
{
    public static bool IsVisible => throw new NotImplementedException();
}
