/*
 * Throws NotImplementedException from Show, so the callback reports no outcome.
 */
namespace Vellmark;

public class TacticsTradeWindow : BaseWindowSingleton<TacticsTradeWindow>
{
    public void Show(Cop leftCop, Cop rightCop, Action<bool> callback) => throw new NotImplementedException();
}
