/*
 * Throws NotImplementedException whether map movement is being disabled or enabled.
 */
namespace Vellmark;

public class SafeAreaRoot : Component
{
    public void DisableMapMovement() => throw new NotImplementedException();
    public void EnableMapMovement() => throw new NotImplementedException();
}
