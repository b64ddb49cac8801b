using System.Reflection;

namespace Vellmark.Engine.Assets;

/// <summary>Finds the static methods that declare something by attribute, so that no list of them has to be kept.</summary>
public static class Declarations
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<(TAttribute Attribute, MethodInfo Method)> Find<TAttribute>(Assembly assembly) where TAttribute : Attribute =>
        from type in assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)
        where !type.Name.StartsWith('<')
        from method in type.GetMethods(Statics)
        where method.IsDefined(typeof(TAttribute), inherit: false)
        from attribute in method.GetCustomAttributes<TAttribute>()
        select (attribute, method);

    /// <summary>Calls a static method and lets its exceptions through as they are.</summary>
    public static object? Call(this MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
