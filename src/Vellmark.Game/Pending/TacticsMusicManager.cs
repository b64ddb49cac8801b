/*
 * Throws NotImplementedException from both saving and loading, leaving the given state object
 * untouched.
 */
namespace Vellmark;

public class TacticsMusicManager : Component
{
    public void SaveState(TacticsSaveState state) => throw new NotImplementedException();
    public void LoadFromSavedState(TacticsSaveState state) => throw new NotImplementedException();
}
