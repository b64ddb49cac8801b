namespace Vellmark.SceneView;

/// <summary>Has a camera draw at a share of the screen's resolution, scaled up afterwards.</summary>
public sealed class OffscreenCamera : Component
{
    Camera? camera;

    public static OffscreenCamera SetOffscreenCamera(Camera camera)
    {
        var offscreen = camera.Node.GetOrAdd<OffscreenCamera>();
        offscreen.Initialize(camera, GameSettings.ResolutionScale);
        return offscreen;
    }

    public void Initialize(Camera target, float scaling) => (camera = target).ResolutionScale = scaling;

    protected override void OnDestroy() => camera?.ResolutionScale = 1;
}
