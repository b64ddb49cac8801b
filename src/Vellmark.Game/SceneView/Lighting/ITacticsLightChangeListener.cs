/*
 * Receives the level's light from TacticsLighting, on registering and at updates.
 */
namespace Vellmark.SceneView;

public interface ITacticsLightChangeListener
{
    void OnLightChanged(float intensity, Color lightColor, Color ambient);
}
