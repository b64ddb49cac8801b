/*
 * Converts a YAML value to a requested .NET type by reflection, choosing the route from the type.
 * Bind is the entry and recurses through collections and objects; vectors come back to it through
 * As, and single values end in Parse, which dictionary keys share. A faulty value is reported on
 * its YamlValue and yields null while binding goes on, so one reading gathers many faults.
 * Yaml.Read throws if there were any, so the defaults that replace nulls do not reach its caller.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vellmark.Engine.Assets;

/// <summary>Turns YAML values into typed ones; null stands for a value that was reported as faulty.</summary>
static class YamlBinder
{
    public static object? Bind(YamlValue value, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Tested before absence, so a constructor parameter of this type can take an absent value
        // without a fault.
        if (type == typeof(YamlValue))
            return value;
        if (!value.Exists)
        {
            value.Fault($"A value for '{value.Key}' is missing.");
            return type == typeof(string) ? "" : null;
        }
        // A string is itself enumerable, so it must be caught before the collection test below.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Color))
            return BindScalar(value, type);
        if (type == typeof(Vector2))
            return value.As<float[]>() is [var x, var y] ? new Vector2(x, y) : Refuse(value, "[x, y]");
        if (type == typeof(Vector3))
            return value.As<float[]>() is [var x, var y, var z] ? new Vector3(x, y, z) : Refuse(value, "[x, y, z]");
        return type.IsAssignableTo(typeof(IEnumerable)) ? BindCollection(value, type) : BindObject(value, type);
    }

    static object? BindScalar(YamlValue value, Type type)
    {
        if (value.Scalar is not { } text)
            return Refuse(value, "a single value");
        return Parse(text, type) ?? Refuse(value, $"{Describe(type)}, not '{text}'");
    }

    static object? Parse(string text, Type type)
    {
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : null;
        // Enum.TryParse accepts digits even for undefined members, so whole numbers are refused
        // first: "7" gives null, a member's name in any case gives the member.
        if (type.IsEnum)
            return !int.TryParse(text, out _) && Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : null;
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    static string Describe(Type type) =>
        type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}"
        : type == typeof(Color) ? "a colour like \"#RRGGBB\""
        : type == typeof(bool) ? "true or false"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : "a whole number";

    static object BindCollection(YamlValue value, Type type)
    {
        // Two type arguments mean a dictionary. A key or item that fails is left out, and of keys
        // that parse equal the last wins: "1" and "01" as int give one entry.
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var table = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
            foreach (var entry in value.Entries)
            {
                if (Parse(entry.Key, keyType) is not { } key)
                    entry.Fault($"The key '{entry.Key}' must be {Describe(keyType)}.");
                else if (Bind(entry, valueType) is { } item)
                    table[key] = item;
            }
            return table;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = value.Items;
        var array = Array.CreateInstance(itemType, items.Count);
        // SetValue stores null as the item type's default, so places are kept: [1, x, 3] as
        // float[] gives 1, 0, 3.
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Bind(items[i], itemType), i);
        // An array already serves as T[] or IReadOnlyList<T>; a List<T> is built from it by its
        // copying constructor.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array)!;
    }

    static object? BindObject(YamlValue value, Type type)
    {
        if (!value.IsMapping)
            return Refuse(value, "a mapping");

        var constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length);
        var parameters = constructor?.GetParameters() ?? [];
        var target = constructor?.Invoke([.. parameters.Select(BindParameter)]) ?? Activator.CreateInstance(type)!;
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (parameters.Any(parameter => member.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase)))
                continue;
            if (member is FieldInfo { IsInitOnly: false } field && IsDue(member))
                field.SetValue(target, Bind(value[field.Name], field.FieldType));
            else if (member is PropertyInfo { SetMethod.IsPublic: true } property && IsDue(member))
                property.SetValue(target, Bind(value[property.Name], property.PropertyType));
        }
        return target;

        // Looking a key up notes it as known even when it is absent, so Yaml does not report it.
        // An absent optional member keeps its initial value.
        bool IsDue(MemberInfo member) => value[member.Name].Exists || member.IsDefined(typeof(RequiredMemberAttribute));

        object? BindParameter(ParameterInfo parameter) => parameter.HasDefaultValue && !value[parameter.Name!].Exists
            ? parameter.DefaultValue
            : Bind(value[parameter.Name!], parameter.ParameterType);
    }

    static object? Refuse(YamlValue value, string expected)
    {
        value.Fault($"'{value.Key}' must be {expected}.");
        return null;
    }
}
