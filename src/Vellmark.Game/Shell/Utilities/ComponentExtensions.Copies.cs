using System.Reflection;

namespace Vellmark.Shell;

public static partial class ComponentExtensions
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies what the class itself declares from <paramref name="other"/>; null when the classes differ.</summary>
    public static T? GetCopyOfComponent<T>(this Component comp, T other) where T : Component
    {
        if (comp.GetType() != other.GetType())
            return null;

        // A property's value lies in a field, so the fields are all there is to copy.
        foreach (var field in other.GetType().GetFields(Declared))
            field.SetValue(comp, field.GetValue(other));
        return (T)comp;
    }

    public static T? AddComponentCopy<T>(this Node node, T componentToCopy) where T : Component, new() =>
        node.Add<T>().GetCopyOfComponent(componentToCopy);
}
