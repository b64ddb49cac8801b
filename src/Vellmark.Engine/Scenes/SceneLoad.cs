namespace Vellmark.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, Func<IEnumerable<Node>> build, bool additive) => (Name, Build, Additive) = (name, build, additive);

    public string Name { get; }

    /// <summary>While false, the scene is held back and the old one stays.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    internal Func<IEnumerable<Node>> Build { get; }
    internal bool Additive { get; }

    public event Action? Completed;

    public static implicit operator Wait(SceneLoad load) => Wait.Until(() => load.IsDone);

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
