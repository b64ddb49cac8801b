/*
 * Throws NotImplementedException from Show before the callback can receive an amount.
 */
namespace Vellmark;

public class MoneyShareWindow : BaseWindowSingleton<MoneyShareWindow>
{
    public void Show(int moneyAmount, Action<int> callback) => throw new NotImplementedException();
}
