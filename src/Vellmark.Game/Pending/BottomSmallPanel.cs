/*
 * Throws NotImplementedException from ForceUpdate, the one member added to UiComponent.
 */
namespace Vellmark;

public class BottomSmallPanel : UiComponent
{
    public void ForceUpdate() => throw new NotImplementedException();
}
