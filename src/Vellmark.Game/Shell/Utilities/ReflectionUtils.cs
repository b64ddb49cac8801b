/*
 * Copies state between two objects by reflection, first properties and then fields, pairing
 * members by name and skipping those without a fitting partner. Reference values are shared with
 * the source, not cloned.
 */
using System.Reflection;

namespace Vellmark.Shell;

public static class ReflectionUtils
{
    const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Copies public members to those of the same name that can take them, whatever the two classes.</summary>
    public static void ShallowCopy(object? source, object? destination)
    {
        if (source is null || destination is null)
            throw new NullReferenceException("Source or/and Destination Objects are null");

        var target = destination.GetType();
        foreach (var from in source.GetType().GetProperties(PublicInstance).Where(property => property.CanRead))
        {
            // A property without a setter fails this pattern too, since its SetMethod is null. The
            // type test runs from source to target: a string goes into an object property, but an
            // object does not go into a string property.
            if (target.GetProperty(from.Name, PublicInstance) is { SetMethod.IsPrivate: false } to
                && to.PropertyType.IsAssignableFrom(from.PropertyType))
                to.SetValue(destination, from.GetValue(source));
        }
        foreach (var from in source.GetType().GetFields(PublicInstance))
        {
            if (target.GetField(from.Name, PublicInstance) is { } to && to.FieldType.IsAssignableFrom(from.FieldType))
                to.SetValue(destination, from.GetValue(source));
        }
    }
}
