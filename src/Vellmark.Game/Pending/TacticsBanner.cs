/*
 * Throws NotImplementedException when IsVisible is read, rather than answering false.
 */
namespace Vellmark;

public class TacticsBanner : UiComponent
{
    public bool IsVisible => throw new NotImplementedException();
}
