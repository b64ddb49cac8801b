/*
 * Throws NotImplementedException from Show before the battle is looked at.
 */
namespace Vellmark;

public class TacticsInfoWindow : BaseWindowSingleton<TacticsInfoWindow>
{
    public void Show(Battle battle) => throw new NotImplementedException();
}
