namespace Vellmark.Engine.Animation;

/// <summary>A property that clips can key. A path names a node below the animator's ("Hips/Spine"); the empty path is its own.</summary>
/// <remarks>Make a property with a setter once and share it between clips: that is how a cross-fade knows it is the same one.</remarks>
public abstract record Animated(string Path)
{
    internal virtual bool IsRotation => false;

    public static Animated<Vector3> Position(string path = "") =>
        new(path, static (node, value) => node.LocalPosition = value.AsVector3(), static node => node.LocalPosition.AsVector4());

    public static Animated<Vector3> Scale(string path = "") =>
        new(path, static (node, value) => node.LocalScale = value.AsVector3(), static node => node.LocalScale.AsVector4());

    /// <summary>The local rotation, blended the short way round.</summary>
    public static Animated<Quaternion> Rotation(string path = "") =>
        new(path, static (node, value) => node.LocalRotation = value.AsQuaternion(), static node => node.LocalRotation.AsVector4());

    /// <summary>The local rotation as pitch, yaw and roll in degrees, which may wind past a half turn.</summary>
    public static Animated<Vector3> Euler(string path = "") =>
        new(path, static (node, value) => node.LocalRotation = Angles.Euler(value.AsVector3()));

    public static Animated<bool> Active(string path) => new(path, static (node, value) => node.Active = value.X >= 0.5f);

    /// <summary>Any number, for a controller made for one object: <c>Animated.Float(alpha => group.Alpha = alpha)</c>.</summary>
    public static Animated<float> Float(Action<float> set) => new("", (_, value) => set(value.X));

    /// <summary>A number on the component at a path, for a controller that many objects share.</summary>
    public static Animated<float> Float<T>(Action<T, float> set, string path = "") where T : class =>
        new(path, (node, value) => set(node.Require<T>(), value.X));

    public static Animated<bool> Bool(Action<bool> set) => new("", (_, value) => set(value.X >= 0.5f));

    public static Animated<Vector2> Vector(Action<Vector2> set) => new("", (_, value) => set(value.AsVector2()));

    public static Animated<Color> Tint(Action<Color> set) => new("", (_, value) => set(new Color(value.X, value.Y, value.Z, value.W)));

    internal abstract void Write(Node node, Vector4 value);

    /// <summary>The node's present value, for the properties that can be read back.</summary>
    internal abstract Vector4? Read(Node node);
}

/// <summary>A property whose keys are of type <typeparamref name="T"/>.</summary>
public sealed record Animated<T>(string Path, Action<Node, Vector4> Setter, Func<Node, Vector4>? Getter = null) : Animated(Path)
{
    internal override bool IsRotation => typeof(T) == typeof(Quaternion);

    internal static Vector4 Pack(T value) => value switch
    {
        float number => new Vector4(number, 0, 0, 0),
        bool flag => flag ? Vector4.UnitX : Vector4.Zero,
        Vector2 vector => vector.AsVector4(),
        Vector3 vector => vector.AsVector4(),
        Quaternion rotation => rotation.AsVector4(),
        Color color => color.ToVector4(),
        _ => throw new NotSupportedException($"A {typeof(T).Name} cannot be animated."),
    };

    internal override void Write(Node node, Vector4 value) => Setter(node, value);

    internal override Vector4? Read(Node node) => Getter?.Invoke(node);
}
