namespace Vellmark.Shell;

/// <summary>The root of the managers that outlive every scene. Only the first one in a world stays.</summary>
public sealed class ManagersObject : SceneSingleton<ManagersObject>
{
    static readonly Func<Node>[] Declared =
    [
        .. Declarations.Find<PersistentManagerAttribute>(typeof(ManagersObject).Assembly)
            .Select(declared => declared.Method.CreateDelegate<Func<Node>>()),
    ];

    public static Node Build() => new Node("Managers").With(new ManagersObject());

    /// <summary>Nothing about the game's state needs checking from here; kept for callers that ask.</summary>
    public void CheckGameState() { }

    protected override void OnCreate()
    {
        if (!KeepFirstAcrossScenes())
            return;
        CoroutineScheduler.Initialize();
        Node.With(new GameSpeedManager(), new ScreenshotGrabber());
        Node.AddChild("Input").With(new InputManager(), new TouchController(), new VibrationManager());
        Node.AddChild("Audio").With(new AudioManager(), new MusicManager(), new SoundEffectManager());
        foreach (var build in Declared)
            Node.AddChild(build());
    }
}
