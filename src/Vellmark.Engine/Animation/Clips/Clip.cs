namespace Vellmark.Engine.Animation;

/// <summary>Keyed properties, events and root motion over a length of time. Times are seconds from the clip's start.</summary>
public sealed class Clip(float length, bool loop = false) : Motion
{
    Track? rootMotion;

    public float Length { get; } = length;
    public bool Loops { get; } = loop;

    internal List<(Animated Property, Track Track)> Tracks { get; } = [];
    internal List<(float Time, Action<Node> Raise)> Events { get; } = [];
    internal override IEnumerable<Clip> Clips => [this];

    public Clip Key<T>(Animated<T> property, params (float Time, T Value)[] keys) =>
        Key(property, typeof(T) == typeof(bool) ? Ease.Step : Ease.Smooth, keys);

    public Clip Key<T>(Animated<T> property, Ease ease, params (float Time, T Value)[] keys)
    {
        var values = Array.ConvertAll(keys, key => Animated<T>.Pack(key.Value));
        Tracks.Add((property, new Track(Array.ConvertAll(keys, key => key.Time), values, ease, property.IsRotation)));
        return this;
    }

    /// <summary>Takes a property from one value to another over the whole clip.</summary>
    public Clip Tween<T>(Animated<T> property, T from, T to, Ease ease = Ease.Smooth) => Key(property, ease, (0, from), (Length, to));

    public Clip Hold<T>(Animated<T> property, T value) => Key(property, (0, value));

    /// <summary>Calls the method of that name on every component of the animator's node that has one. None is an error.</summary>
    public Clip Event(float time, string method, params object[] arguments) =>
        AddEvent(time, node => ClipEvents.Send(node, method, arguments));

    public Clip Event(float time, Action action) => AddEvent(time, _ => action());

    /// <summary>Calls a component of the animator's node, for a controller that many objects share.</summary>
    public Clip Event<T>(float time, Action<T> action) where T : class => AddEvent(time, node => action(node.Require<T>()));

    /// <summary>Where the clip has carried its owner at each time, in the owner's space at the start; straight between keys.</summary>
    public Clip RootMotion(params (float Time, Vector3 Position, float Yaw)[] keys)
    {
        var values = Array.ConvertAll(keys, key => new Vector4(key.Position, key.Yaw));
        rootMotion = new Track(Array.ConvertAll(keys, key => key.Time), values, Ease.Linear, isRotation: false);
        return this;
    }

    /// <summary>The travel in XYZ and the turn in W between two fractions of the clip.</summary>
    internal Vector4 RootMotionBetween(float from, float to) =>
        rootMotion is null ? default : rootMotion.Sample(to * Length) - rootMotion.Sample(from * Length);

    internal override void Collect(Animator animator, float weight, List<(Clip Clip, float Weight)> mix) => mix.Add((this, weight));

    Clip AddEvent(float time, Action<Node> raise)
    {
        time = Math.Clamp(time, 0, Length);
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }
}
