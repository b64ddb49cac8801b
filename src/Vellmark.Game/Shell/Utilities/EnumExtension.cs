/*
 * Forwards to Enum: Parse throws on text it cannot read, TryParse returns false, and both also
 * accept numeric text.
 */
namespace Vellmark.Shell;

/// <summary>Case-sensitive reading of enumeration members.</summary>
public static class EnumExtension
{
    public static T Parse<T>(string text) where T : struct, Enum => Enum.Parse<T>(text);

    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum => Enum.TryParse(text, out value);
}
