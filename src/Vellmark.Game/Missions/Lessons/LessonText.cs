namespace Vellmark.Missions;

public static class LessonText
{
    /// <summary>A lesson's text for the device in use: that of the id with "Touch" or "Gamepad" appended, where there is one.</summary>
    public static string Localize(string id)
    {
        var variant = id + (InputManager.UsingGamepad ? "Gamepad" : InputManager.CurrentDevice == InputDevices.TouchScreen ? "Touch" : "");
        return TextDatabase.Localize(TextDatabase.HasLocalization(variant) ? variant : id);
    }
}
