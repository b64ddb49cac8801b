/*
 * Throws NotImplementedException from Show before the optional callback can run.
 */
namespace Vellmark;

public class PhotoStudioChoiceWindow : BaseWindowSingleton<PhotoStudioChoiceWindow>
{
    public void Show(VellmarkMapLocations location, Action<int>? callback) => throw new NotImplementedException();
}
