namespace Vellmark.Engine.Scenes;

/// <summary>A component of which a world has one at a time, reachable from its creation to its destruction.</summary>
/// <remarks>An override of <see cref="OnCreate"/> must call the base.</remarks>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static readonly WorldLocal<T?> live = new();

    /// <summary>The live one, for callers that cannot run without it.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static T? InstanceOrNull => live.Value.OrNull();

    protected override void OnCreate() => live.Value = (T)this;

    /// <summary>For one that is the live one only while it is enabled: from its <see cref="Component.OnEnable"/>.</summary>
    protected void BecomeLive() => live.Value = (T)this;

    /// <summary>From its <see cref="Component.OnDisable"/>; a later one that has become live stays so.</summary>
    protected void StopBeingLive()
    {
        if (ReferenceEquals(live.Value, this))
            live.Value = null;
    }

    /// <summary>
    /// In place of the base's <see cref="OnCreate"/>: the first one becomes the live one and outlives scene loads, and a later
    /// one destroys its node. Tells whether this is the one kept.
    /// </summary>
    protected bool KeepFirstAcrossScenes()
    {
        if (InstanceOrNull is not null)
        {
            Node.Destroy();
            return false;
        }
        live.Value = (T)this;
        Node.KeepAcrossScenes();
        return true;
    }
}
