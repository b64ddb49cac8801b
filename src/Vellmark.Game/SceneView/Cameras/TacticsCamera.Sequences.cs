namespace Vellmark.SceneView;

public sealed partial class TacticsCamera
{
    /// <summary>The share of a level's snow that falls during play; the intro and outro have all of it.</summary>
    const float SnowDuringPlay = 0.15f;

    const float OutroZoom = 1.5f;

    float? snowBeforeOutro;

    public bool DoingIntro { get; private set; }
    public bool DoingOutro { get; private set; }

    /// <summary>Places the camera, zoomed out and with its far shadows, over the start of an intro.</summary>
    public void InitializeIntro(Vector3 start, float snowRate, float zoomMultiplier = 1)
    {
        offset = default;
        Node.Position = cameraPosition = GetCameraTargetPosition(start, limit: true);
        GameCamera.OrthographicSize = MaxZoomFactor * zoomMultiplier * defaultCameraSize;
        RenderSettings.Current.ShadowDistance = MaxShadowDistance;
        Snow.Rate = snowRate;
    }

    /// <summary>An intro keeps its far shadows until it has landed, and then gives the view back at play size.</summary>
    void EndIntro()
    {
        GameCamera.OrthographicSize = defaultCameraSize;
        RenderSettings.Current.ShadowDistance = MinShadowDistance;
        DoingIntro = false;
    }

    /// <summary>Flies from one point of the ground to another, zooming in over the second half.</summary>
    public IEnumerable<Wait> IntroCoroutine(Vector3 start, Vector3 end, float snowRate, float zoomMultiplier, float introDuration)
    {
        DoingIntro = true;
        (start, end) = (GetCameraTargetPosition(start, limit: true), GetCameraTargetPosition(end, limit: true));
        yield return Wait.For(Tween.Over(introDuration, progress =>
        {
            GameCamera.OrthographicSize =
                Mathf.Lerp(MaxZoomFactor * zoomMultiplier, 1, Mathf.SmoothStep(progress * 2 - 1)) * defaultCameraSize;
            Node.Position = cameraPosition = Vector3.Lerp(start, end, progress);
            Snow.Rate = Mathf.Lerp(1, SnowDuringPlay, progress) * snowRate;
        }));
        EndIntro();
    }

    /// <summary>Zooms in on one point of the ground.</summary>
    public IEnumerable<Wait> IntroCoroutine2(Vector3 start, float zoomMultiplier, float introDuration)
    {
        DoingIntro = true;
        InitializeIntro(start, snowRate: 0, zoomMultiplier);
        yield return Wait.For(Tween.Over(introDuration, progress =>
            GameCamera.OrthographicSize = Mathf.Lerp(MaxZoomFactor * zoomMultiplier, 1, Mathf.SmoothStep(progress)) * defaultCameraSize));
        EndIntro();
    }

    /// <summary>Pulls the view back at the end of a mission.</summary>
    public IEnumerable<Wait> OutroCoroutine(float duration, float snowRate)
    {
        (DoingOutro, snowBeforeOutro) = (true, Snow.Rate);
        yield return Wait.For(Tween.Over(duration, progress =>
        {
            if (!DoingOutro)
                return;
            GameCamera.OrthographicSize = defaultCameraSize * Mathf.Lerp(1, OutroZoom, Mathf.SmoothStep(progress));
            Snow.Rate = Mathf.Lerp(SnowDuringPlay, 1, 4 * progress) * snowRate;
        }));
        if (DoingOutro)
        {
            GameCamera.OrthographicSize = defaultCameraSize * OutroZoom;
            RenderSettings.Current.ShadowDistance = MinShadowDistance;
        }
        DoingOutro = false;
    }

    /// <summary>For a mission that goes on after all: the outro lets go of the view, and the snow thins again.</summary>
    public void CancelOutro() => (DoingOutro, Snow.Rate, snowBeforeOutro) = (false, snowBeforeOutro ?? Snow.Rate, null);
}
