/*
 * Writes booleans as "1" and "0"; on reading, anything but "1", null included, is false.
 */
namespace Orv;

/// <summary>Booleans as replies carry them.</summary>
public static class InteropUtil
{
    public static string BoolToString(bool value) => value ? "1" : "0";

    public static bool StringToBool(string? text) => text == "1";

    public static bool StringIsInteropBool(string? text) => text is "1" or "0";
}
