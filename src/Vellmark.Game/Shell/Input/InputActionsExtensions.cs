namespace Vellmark.Shell;

/// <summary>An action's name as the enumeration spells it, and its picture on a device.</summary>
public static class InputActionsExtensions
{
    // Read once: the names never change while the game runs.
    static readonly Dictionary<InputActions, string> names =
        Enum.GetValues<InputActions>().ToDictionary(action => action, action => Enum.GetName(action)!);

    public static string GetName(this InputActions action) => names.TryGetValue(action, out var name) ? name : action.ToString();

    /// <summary>Null where the device has no control for the action.</summary>
    public static Sprite? GetIcon(this InputActions action, InputDevices device) => InputIconsDatabase.GetIcon(action, device);
}
