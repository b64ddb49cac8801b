/*
 * Throws NotImplementedException from Show and from both Cop accessors, so no cop is remembered
 * between calls.
 */
namespace Vellmark;

public class CopDetailedInfoWindow : BaseWindowSingleton<CopDetailedInfoWindow>
{
    public void Show(Employee cop, Action? closeCallback) => throw new NotImplementedException();
    public Employee Cop { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
