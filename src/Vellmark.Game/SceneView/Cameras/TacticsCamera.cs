namespace Vellmark.SceneView;

/// <summary>A mission's camera: it follows a target, or keeps one in view, or lets the player move over the map.</summary>
public sealed partial class TacticsCamera : Component
{
    const float SniperMaxZoom = 0.75f;
    const float ShakeFrequency = 15;
    const float DefaultZoomSpeed = 5;
    const float LimitEasing = 0.1f;

    Battle? battle;
    Vector3 cameraPosition;
    Vector3 lookOffset;
    float defaultCameraSize;
    float zoom = 1;
    float shakeTime;

    public required Camera GameCamera { get; init; }

    /// <summary>Kept on the ground in the middle of the view; it carries the weather and the ears.</summary>
    public required Node Focus { get; init; }

    public required TacticsSnow Snow { get; init; }
    public required TacticsRain Rain { get; init; }
    public required ObjectHighlightEffect HighlightEffect { get; init; }
    public required ScreenBlurEffect CameraBlur { get; init; }
    public required TacticsRoomShadowManager RoomShadow { get; init; }
    public IReadOnlyList<ParticleSystem> Leaves { get; init; } = [];

    public float MaxZoomFactor { get; set; } = 2.2f;
    public float MinShadowDistance { get; set; } = 35;
    public float MaxShadowDistance { get; set; } = 50;
    public float InitialCameraZoomMultiplier { get; set; } = 1;
    public float ZoomOutSpeed { get; set; } = DefaultZoomSpeed;
    public float ZoomInSpeed { get; set; } = DefaultZoomSpeed;

    /// <summary>The wide view from above is wanted.</summary>
    public bool IsZoomedOut { get; set; }

    /// <summary>Above 0, the sniper's view holds the zoom.</summary>
    public float SniperZoomLevel { get; set; }

    /// <summary>The shake's reach along each axis, in world units.</summary>
    public Vector3 ShakePower { get; set; }

    /// <summary>The wide view is on, or has not yet come back within the player's own zoom range.</summary>
    public bool IsDoingZoom => IsZoomedOut
        || GameCamera.OrthographicSize != defaultCameraSize && SniperZoomLevel == 0 && zoom > battle?.InputManager?.MaxZomeOut;

    public void Initialize(Battle running)
    {
        Log.Info("USE REGULAR TACTICS CAMERA");
        battle = running;
        cameraPosition = Node.Position;
        lookOffset = cameraPosition - new Ray(cameraPosition, Node.Forward).AtHeight();
        SetCameraLimits();
        defaultCameraSize = GameCamera.OrthographicSize *= InitialCameraZoomMultiplier;
        RoomShadow.Initialize(running);
    }

    public void SetLeaves(bool layer1, bool layer2, bool layer3)
    {
        foreach (var (layer, shown) in Leaves.Zip([layer1, layer2, layer3]))
            layer.Enabled = shown;
    }

    public void ResetZoom()
    {
        (IsZoomedOut, zoom) = (false, 1);
        SetZoom();
    }

    public void SetZoom() => ShowAtZoom(zoom);

    public void SaveState(TacticsSaveState state)
    {
        state.CameraPosition = Node.Position;
        (state.CameraLimitMinX, state.CameraLimitMinY, state.CameraLimitMaxX, state.CameraLimitMaxY) = Narrowed;
    }

    /// <summary>Also drops whatever a cutscene had the camera doing.</summary>
    public void LoadFromSavedState(TacticsSaveState state)
    {
        ResetZoom();
        CancelTour();
        ResetTarget();
        ResetKeepInViewTarget();
        ZoomInSpeed = DefaultZoomSpeed;
        ZoomOutSpeed = DefaultZoomSpeed;
        ShakePower = default;
        shakeTime = 0;
        LimitCameraToBounds = true;
        OverrideLimits(state.CameraLimitMinX, state.CameraLimitMinY, state.CameraLimitMaxX, state.CameraLimitMaxY);
        if (!IsNarrowed)
            SetCameraLimits();
        Node.Position = cameraPosition = state.CameraPosition;
        PanningWasDisabled = true;
    }

    protected override void OnStart() => GameSettings.Current.ApplyParticlesEffects();

    protected override void OnUpdate()
    {
        // On real time, so that the leaves keep falling while the game is paused; a layer switched off stays as it is.
        for (var i = 0; i < Leaves.Count; i++)
        {
            if (Leaves[i].IsRunning)
                Leaves[i].Simulate(Time.RealDelta);
        }
        if (DoingIntro || DoingOutro || battle is null)
            return;

        TrackPointer();
        Move();
        Zoom();
        shakeTime += Time.Delta;
        Node.Position = cameraPosition + MathF.Sin(shakeTime * MathF.PI * ShakeFrequency) * ShakePower;
    }

    protected override void OnLateUpdate() => Focus.Position = new Ray(Node.Position, Node.Forward).AtHeight();

    void Move()
    {
        if (targetFollow.IsAlive())
        {
            PanningWasDisabled = true;
            Follow(targetFollow);
        }
        else if (taregtToKeepInView.IsAlive())
        {
            PanningWasDisabled = !SniperActive;
            KeepTargetInView(taregtToKeepInView);
        }
        else
        {
            // Whoever waits for a target that has gone would otherwise wait for ever.
            ReportArrival();
            Pan();
            PanningWasDisabled = false;
        }
    }

    void Zoom()
    {
        var before = zoom;
        if (SniperZoomLevel == 0)
        {
            var wanted = IsZoomedOut ? MaxZoomFactor : battle!.InputManager?.PinchZoomValue ?? 1;
            cameraPosition = Vector3.Lerp(cameraPosition, LimitPosition(cameraPosition, wanted * defaultCameraSize), LimitEasing);
            zoom = Math.Clamp(Mathf.MoveTowards(zoom, wanted, (wanted > zoom ? ZoomOutSpeed : ZoomInSpeed) * Time.Delta), 0, MaxZoomFactor);
        }
        else if (zoom < SniperMaxZoom)
        {
            zoom = Mathf.Lerp(zoom, SniperMaxZoom, SniperZoomLevel);
        }
        if (zoom != before)
            SetZoom();
    }

    void ShowAtZoom(float factor)
    {
        GameCamera.OrthographicSize = defaultCameraSize * factor;
        RenderSettings.Current.ShadowDistance =
            Mathf.Lerp(MinShadowDistance, MaxShadowDistance, Mathf.InverseLerp(1, MaxZoomFactor, factor));
    }
}
