/*
 * Throws NotImplementedException from each member, including HasTutorialEnded, which is static and
 * needs no component.
 */
namespace Vellmark;

public class TacticsTutorial : Component
{
    public void Initialize(Battle battle) => throw new NotImplementedException();
    public void StopTutorial() => throw new NotImplementedException();
    public static bool HasTutorialEnded => throw new NotImplementedException();
}
