/*
 * Throws NotImplementedException from Show before the save or load delegate is called.
 */
namespace Vellmark;

public class TacticsSaveWindow : BaseWindowSingleton<TacticsSaveWindow>
{
    public static void Show(Battle battle, Func<(TacticsSaveState Record, byte[]? Picture)> save, Action<TacticsLazyLoader> load) => throw new NotImplementedException();
}
