namespace Orv;

/// <summary>The back end's start and its per-frame step, as plain calls; the framework's node takes the same steps of its own.</summary>
public static class Platform
{
    /// <summary>The back end starts on first use; this makes sure that it has.</summary>
    public static void Initialize() => _ = Backend.Current;

    public static void UpdateFramework() => Backend.Current.Update();
}
