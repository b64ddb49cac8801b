namespace Vellmark.Content;

/// <summary>Finds the tool's commands, builders and checks, so that adding one means adding a class.</summary>
static class Plugins
{
    public static IEnumerable<T> All<T>() => typeof(Plugins).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
