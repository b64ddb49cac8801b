namespace Vellmark.Shell;

/// <summary>Where the screen is touched; zero while it is not.</summary>
public static class TouchInput
{
    /// <summary>Of the finger with the lowest id.</summary>
    public static Vector2 Position => RawInput.Current.Touches.DefaultIfEmpty().MinBy(touch => touch.FingerId).Position;

    public static Vector2 AveragePosition => RawInput.Current.Touches.Count > 0 ? RawInput.Current.MousePosition : default;
}
