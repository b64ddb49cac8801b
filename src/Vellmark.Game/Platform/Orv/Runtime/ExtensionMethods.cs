namespace Orv;

public static class ExtensionMethods
{
    /// <summary>The first annotation of that kind on the type, or with <paramref name="inherit"/> on its bases; null when none.</summary>
    public static T? GetCustomAttribute<T>(this Type type, bool inherit) where T : Attribute =>
        type.GetCustomAttributes(typeof(T), inherit).OfType<T>().FirstOrDefault();
}
