/*
 * Throws NotImplementedException from Show before its required callback can run.
 */
namespace Vellmark;

public class TacticsVictoryWindow : BaseWindowSingleton<TacticsVictoryWindow>
{
    public void Show(Battle battle, Action callback) => throw new NotImplementedException();
}
