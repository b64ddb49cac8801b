/*
 * Adds to the shared precipitation a way to empty every system.
 */
namespace Vellmark.SceneView;

public sealed class TacticsSnow : Precipitation
{
    public void ClearSnow()
    {
        foreach (var system in Particles)
            system.Clear();
    }
}
