namespace Vellmark.Ui;

/// <summary>A window that exists at most once, made on first use from the template named after its type.</summary>
public abstract class BaseWindowSingleton<T> : BaseWindow where T : BaseWindowSingleton<T>
{
    static readonly WorldLocal<T?> instance = new();
    static readonly WorldLocal<WindowLoadable<T>> loadable = new(() => new WindowLoadable<T>());

    /// <summary>The window, for callers that cannot run without it.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"The window {typeof(T).Name} cannot be created.");

    /// <summary>The window, created if need be; null without a template or a <see cref="MapWindowManager"/>.</summary>
    public static T? InstanceOrNull => instance.Value.OrNull() ?? loadable.Value.Instance;

    public static bool IsLoaded => instance.Value.IsAlive() || loadable.Value.IsLoaded;
    public static bool AnyIsOpen => instance.Value.OrNull() is { IsOpen: true };

    public static void PreloadWindow()
    {
        if (!instance.Value.IsAlive())
            loadable.Value.Preload();
    }

    protected override void OnCreate()
    {
        instance.Value = (T)this;
        base.OnCreate();
    }
}
