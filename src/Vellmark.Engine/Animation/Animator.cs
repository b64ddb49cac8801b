namespace Vellmark.Engine.Animation;

/// <summary>Plays a controller on a node and those below it. An unknown parameter or state is logged as an error.</summary>
/// <remarks>
/// Parameters and the state may be set while the node is dormant, and outlast being disabled; <see cref="Rebind"/> starts afresh.
/// </remarks>
public sealed partial class Animator : Component
{
    LayerPlayer[] players = [];
    PoseBuffer? pose;
    Vector4 rootMotion;

    public Animator(AnimatorController controller) => Controller = controller;

    /// <summary>A change keeps the parameters, layer weights and states that both controllers have.</summary>
    public AnimatorController Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            var (old, oldValues, oldPlayers) = (field, values, players);
            (field, pose) = (value, null);
            Restart();
            if (old is not null)
                CarryOver(old, oldValues, oldPlayers);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Runs on the clock that ignores the game speed, as the interface does.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Moves the node by the root motion; otherwise it is only reported.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>This frame's root motion, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>This frame's root turn in degrees.</summary>
    public float DeltaYaw { get; private set; }

    public int LayerCount => players.Length;

    internal PoseBuffer Pose => pose ??= new PoseBuffer(Controller.Channels, Node);

    /// <summary>Raised every frame once the pose is written and the root motion is known.</summary>
    public event Action? Moved;

    public StateInfo GetState(int layer = 0) => new(players[layer].State, players[layer].NormalizedTime);
    public bool IsInState(AnimatorId state, int layer = 0) => GetState(layer).IsName(state);
    public bool HasTag(AnimatorId tag, int layer = 0) => GetState(layer).IsTag(tag);
    public bool HasState(AnimatorId state, int layer = 0) => Controller.Layers[layer].ById.ContainsKey(state);
    public bool IsInTransition(int layer = 0) => players[layer].IsFading;
    public float GetTransitionProgress(int layer = 0) => players[layer].FadeProgress;
    public float GetLayerWeight(int layer) => players[layer].Weight;
    public void SetLayerWeight(int layer, float weight) => players[layer].Weight = Mathf.Clamp01(weight);

    /// <summary>Makes a state the current one at once; its pose shows when the animator next runs.</summary>
    public void Play(AnimatorId state, int layer = 0, float normalizedTime = 0, float fade = 0)
    {
        if (Controller.Layers[layer].ById.TryGetValue(state, out var found))
            players[layer].Enter(found, normalizedTime, fade);
        else
            Log.Error($"The animator of '{Node?.Path}' has no state '{state}'.");
    }

    /// <summary>Returns to the first states, the initial parameters and the nodes' original transforms.</summary>
    public void Rebind()
    {
        Restart();
        Pose.Rest();
        Evaluate();
    }

    /// <summary>Writes the present pose now, without advancing; it works on a disabled animator too.</summary>
    public void Evaluate()
    {
        SamplePose();
        Pose.Write();
    }

    // What is activated late in a frame must not be drawn once in its unanimated pose.
    protected override void OnEnable() => Evaluate();

    protected override void OnAnimate()
    {
        var seconds = (UseRealTime ? Time.RealDelta : Time.Delta) * Math.Max(0, Speed);
        rootMotion = default;
        foreach (var player in players)
            player.Advance(seconds);
        if (IsDestroyed)
            return;
        Evaluate();

        DeltaPosition = rootMotion == default ? default : Vector3.Transform(rootMotion.AsVector3(), Node.Rotation);
        DeltaYaw = rootMotion.W;
        if (ApplyRootMotion)
            (Node.Position, Node.Rotation) = (Node.Position + DeltaPosition, Node.Rotation * Angles.FromYaw(DeltaYaw));
        Moved?.Invoke();
    }

    internal void AddRootMotion(Vector4 motion) => rootMotion += motion;

    internal void Raise(Action<Node> clipEvent)
    {
        try
        {
            clipEvent(Node);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void SamplePose()
    {
        for (var layer = 0; layer < players.Length; layer++)
        {
            var player = players[layer];
            if (player.Weight <= 0)
                continue;
            if (player.State is { } state)
                player.Sample(state.Motion, layer, player.Weight);
            else if (players[0].State?.Overlays.GetValueOrDefault(layer) is { } overlay)
                players[0].Sample(overlay, layer, player.Weight);
        }
        foreach (var player in players)
            player.ApplyFade();
    }

    void Restart()
    {
        var channels = Controller.Channels.Properties.Length;
        values = [.. Controller.Parameters.Select(parameter => parameter.Initial)];
        players = [.. Controller.Layers.Select((layer, index) => new LayerPlayer(this, layer, index, channels))];
    }

    void CarryOver(AnimatorController old, float[] oldValues, LayerPlayer[] oldPlayers)
    {
        foreach (var (id, index) in old.ParameterIndices)
        {
            if (Controller.ParameterIndices.TryGetValue(id, out var kept))
                values[kept] = oldValues[index];
        }
        for (var layer = 0; layer < Math.Min(players.Length, oldPlayers.Length); layer++)
        {
            players[layer].Weight = oldPlayers[layer].Weight;
            if (oldPlayers[layer].State is { } state && HasState(state.Id, layer))
                Play(state.Id, layer, oldPlayers[layer].NormalizedTime);
        }
    }
}
