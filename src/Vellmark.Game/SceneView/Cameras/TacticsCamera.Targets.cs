namespace Vellmark.SceneView;

public sealed partial class TacticsCamera
{
    const float SmoothTimeDefault = 0.2f;
    const float ArrivalDistance = 0.01f;
    const float ArrivalDistanceWhilePanning = 2;
    const float MaxEdgeDistance = 0.25f;
    const float TopEdgeDistance = 0.12f;

    Node? targetFollow;
    Node? additionalTarget;
    Node? taregtToKeepInView;
    float additionalTargetWeight;
    float smoothTime;
    bool autoResetTarget;
    Action? reachTargetCallback;
    Vector3 offset;
    Vector3 followVelocity;

    /// <summary>The most world units a second at which a target is followed.</summary>
    public float FollowingSpeed { get; set; } = 5;

    /// <summary>Follows a target, and calls back once when it is reached.</summary>
    /// <param name="offsetScreenSpace">From the target to the middle of the view, in screen heights.</param>
    /// <param name="autoReset">Stops following on arrival.</param>
    public void SetTarget(Node target, Vector2 offsetScreenSpace = default, bool autoReset = false, Action? callback = null,
        float smoothTimeOverride = 0) =>
        SetTarget(target, null, 0, offsetScreenSpace, autoReset, callback, smoothTimeOverride);

    /// <summary>Follows a point between two targets: a weight of 0 is the first, 1 the second.</summary>
    public void SetTarget(Node target, Node? additional, float additionalWeight, Vector2 offsetScreenSpace, bool autoReset,
        Action? callback = null, float smoothTimeOverride = 0)
    {
        (targetFollow, additionalTarget, additionalTargetWeight, taregtToKeepInView) = (target, additional, additionalWeight, null);
        (autoResetTarget, reachTargetCallback) = (autoReset, callback);
        smoothTime = smoothTimeOverride == 0 ? SmoothTimeDefault : smoothTimeOverride;
        SetOffset(offsetScreenSpace);
    }

    public IEnumerable<Wait> SetTargetCoroutine(Node target, Vector2 offsetScreenSpace = default, bool autoReset = false,
        float smoothTimeOverride = 0)
    {
        yield return Wait.ForCallback(arrived => SetTarget(target, offsetScreenSpace, autoReset, arrived, smoothTimeOverride));
    }

    /// <summary>Waits until the target is reached, or until something else has claimed the camera.</summary>
    public Wait Visit(Node target, bool autoReset = false, float smoothTimeOverride = 0)
    {
        Action arrived = () => { };
        SetTarget(target, default, autoReset, arrived, smoothTimeOverride);
        return Wait.While(() => reachTargetCallback == arrived && targetFollow == target);
    }

    /// <summary>Still on the way to the target, with a call back due on arrival.</summary>
    public bool IsHeadingFor(Node target) => targetFollow == target && reachTargetCallback is not null;

    public void SetTargetImmediate(Node target, Vector2 offsetScreenSpace = default)
    {
        SetOffset(offsetScreenSpace);
        Node.Position = cameraPosition = GetCameraTargetPosition(target.Position, limit: true);
    }

    /// <summary>Stops following, without calling back.</summary>
    public void ResetTarget() => (targetFollow, additionalTarget, reachTargetCallback, followVelocity) = (null, null, null, default);

    public void KeepInView(Node target) => taregtToKeepInView = target;

    public void ResetKeepInViewTarget() => taregtToKeepInView = null;

    public void SetOffset(Vector2 offsetScreenSpace) =>
        offset = (Node.Right * offsetScreenSpace.X + Node.Up * offsetScreenSpace.Y).Flat() * 2 * GameCamera.OrthographicSize;

    public Vector3 GetCameraTargetPosition(Vector3 objectPosition, bool limit) =>
        limit ? LimitPosition(objectPosition + lookOffset + offset) : objectPosition + lookOffset + offset;

    void Follow(Node target)
    {
        var goal = GetCameraTargetPosition(target.Position, limit: true);
        if (additionalTarget.IsAlive())
            goal = Mathf.Lerp(goal, GetCameraTargetPosition(additionalTarget.Position, limit: true), additionalTargetWeight);
        cameraPosition = Spring.SmoothDamp(cameraPosition, goal, ref followVelocity, smoothTime, FollowingSpeed, Time.Delta);

        var playerTakesOver = ForcePanning;
        if (Vector3.Distance(cameraPosition, goal) >= (playerTakesOver ? ArrivalDistanceWhilePanning : ArrivalDistance))
            return;
        if (autoResetTarget)
            (targetFollow, followVelocity, cameraPosition) = (null, default, playerTakesOver ? cameraPosition : goal);
        ReportArrival();
    }

    // The callback may set the next target, so it is taken out first.
    void ReportArrival()
    {
        (var callback, reachTargetCallback) = (reachTargetCallback, null);
        callback?.Invoke();
    }

    /// <summary>The nearer the target is to the screen's edge, the faster and stiffer it is chased.</summary>
    void KeepTargetInView(Node target)
    {
        var point = GameCamera.WorldToPicture(target.Position);
        var margin = MathF.Min(MathF.Min(point.X, 1 - point.X), MathF.Min(point.Y, 1 - TopEdgeDistance - point.Y));
        if (margin >= MaxEdgeDistance)
        {
            followVelocity = default;
            return;
        }
        var urgency = 1 - MathF.Max(margin / MaxEdgeDistance, -1);
        var goal = GetCameraTargetPosition(target.Position, limit: true);
        cameraPosition = Spring.SmoothDamp(
            cameraPosition, goal, ref followVelocity, Mathf.Lerp(1, 0.1f, urgency / 2), FollowingSpeed * urgency * urgency, Time.RealDelta);
    }
}
