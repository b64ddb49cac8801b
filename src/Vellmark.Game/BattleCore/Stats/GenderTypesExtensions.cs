/*
 * Looks up "GenderMale" or "GenderFemale", and throws ArgumentException for undefined values such
 * as 2.
 */
namespace Vellmark.BattleCore;

public static class GenderTypesExtensions
{
    public static string GetText(this GenderTypes gender) =>
        Enum.IsDefined(gender) ? TextDatabase.Localize($"Gender{gender}") : throw new ArgumentException($"Invalid gender: {gender}");
}
