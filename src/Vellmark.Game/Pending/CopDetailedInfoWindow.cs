namespace Vellmark;

public class CopDetailedInfoWindow : BaseWindowSingleton<CopDetailedInfoWindow>
{
    public void Show(Employee cop, Action? closeCallback) => throw new NotImplementedException();
}
