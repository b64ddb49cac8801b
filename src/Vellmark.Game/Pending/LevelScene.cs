/*
 * Throws NotImplementedException from IsSnow whatever point is passed.
 */
namespace Vellmark;

public class LevelScene : SceneSingleton<LevelScene>
{
    public bool IsSnow(Vector3 point) => throw new NotImplementedException();
}
