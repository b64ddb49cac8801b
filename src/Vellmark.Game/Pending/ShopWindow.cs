/*
 * Throws NotImplementedException from Show before any of its three callbacks runs.
 */
namespace Vellmark;

public class ShopWindow : BaseWindowSingleton<ShopWindow>
{
    public void Show(Action? opened, Action? closing, Action? closed) => throw new NotImplementedException();
}
