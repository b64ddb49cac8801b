namespace Vellmark;

public class ShopWindow : BaseWindowSingleton<ShopWindow>
{
}
