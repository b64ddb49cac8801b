/*
 * Throws NotImplementedException from Localize, its one member beyond Component.
 */
namespace Vellmark;

public class UITextLocalizer : Component
{
    public void Localize() => throw new NotImplementedException();
}
