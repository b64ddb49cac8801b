using System.Reflection;

namespace Vellmark.Shell;

/// <summary>The root of the managers that outlive every scene. Only the first one in a world stays.</summary>
public sealed class ManagersObject : SceneSingleton<ManagersObject>
{
    static readonly Func<Node>[] Declared =
    [
        .. typeof(ManagersObject).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(PersistentManagerAttribute)))
            .Select(method => method.CreateDelegate<Func<Node>>()),
    ];

    public static Node Build() => new Node("Managers").With(new ManagersObject());

    protected override void OnCreate()
    {
        if (InstanceOrNull is not null)
        {
            Node.Destroy();
            return;
        }
        base.OnCreate();
        Node.KeepAcrossScenes();
        CoroutineScheduler.Initialize();
        Node.With(new GameSpeedManager(), new PostProcessQualitySetter(), new ScreenshotGrabber());
        Node.AddChild("Input").With(new InputManager(), new TouchController(), new VibrationManager());
        Node.AddChild("Audio").With(new AudioManager(), new MusicManager(), new SoundEffectManager());
        foreach (var build in Declared)
            Node.AddChild(build());
    }
}
