namespace Vellmark.Shell;

public static class Callbacks
{
    /// <summary>Runs a stored callback once. It is cleared first, so it may store the next one.</summary>
    public static void Fire(ref Action? callback) => Interlocked.Exchange(ref callback, null)?.Invoke();
}
