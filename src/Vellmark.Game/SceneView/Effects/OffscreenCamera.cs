namespace Vellmark.SceneView;

/// <summary>Has a camera draw at a share of the screen's resolution, scaled up afterwards.</summary>
public sealed class OffscreenCamera : Component
{
    Camera? camera;

    /// <summary>Attaches one to a camera that draws a scene; one that shows only canvases gets none.</summary>
    public static OffscreenCamera? SetOffscreenCamera(Camera camera)
    {
        if (camera.CanvasesBelow is not null)
            return null;
        var offscreen = camera.Node.GetOrAdd<OffscreenCamera>();
        offscreen.Initialize(camera, GameSettings.ResolutionScale);
        return offscreen;
    }

    public void Initialize(Camera target, float scaling) => (camera = target).ResolutionScale = scaling;

    protected override void OnDestroy() => camera?.ResolutionScale = 1;
}
