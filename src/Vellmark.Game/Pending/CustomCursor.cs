/*
 * Throws NotImplementedException from all three cursor switches; no cursor or input state is kept
 * here.
 */
namespace Vellmark;

public class CustomCursor
{
    public static void MouseInputEnabled() => throw new NotImplementedException();
    public static void MouseInputDisabled() => throw new NotImplementedException();
    public static void SetCustomCursor(bool customCursor) => throw new NotImplementedException();
}
