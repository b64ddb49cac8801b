namespace Vellmark.Engine.Scenes;

/// <summary>The points of a frame at which a service can run, in order.</summary>
public enum FramePhase
{
    /// <summary>First of all: devices are read and interface events are sent.</summary>
    Input,

    /// <summary>After background work was handed back and a loaded scene came in.</summary>
    Queue,

    /// <summary>After the components' updates, before the tasks.</summary>
    Update,

    /// <summary>After the tasks and the animators.</summary>
    Animate,

    /// <summary>After the late updates, before destroyed nodes go.</summary>
    Layout,
}
