/*
 * Throws NotImplementedException from each member, so even testing IsVisible first does not guard
 * the other calls.
 */
namespace Vellmark;

public class TacticsBottomPanel : UiComponent
{
    public bool IsVisible => throw new NotImplementedException();
    public BottomSmallPanel SmallPanel => throw new NotImplementedException();
    public void HideScreenButtons() => throw new NotImplementedException();
    public void ShowOtherCop(Cop cop) => throw new NotImplementedException();
}
