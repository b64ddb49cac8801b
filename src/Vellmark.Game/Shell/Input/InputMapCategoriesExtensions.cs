namespace Vellmark.Shell;

/// <summary>Every set of bindings, in ascending order of id.</summary>
public static class InputMapCategoriesExtensions
{
    static readonly InputMapCategories[] values = [.. Enum.GetValues<InputMapCategories>().Order()];

    public static IReadOnlyList<InputMapCategories> GetValues() => values;
}
