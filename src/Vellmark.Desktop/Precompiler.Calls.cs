using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vellmark.Desktop;

public static partial class Precompiler
{
    /// <summary>How far to follow calls into instances over value types, which the libraries inside them make in turn.</summary>
    const int CallDepth = 2;

    static readonly OpCode[] OneByteCodes = new OpCode[256], TwoByteCodes = new OpCode[256];

    /// <summary>What an array does as a collection, for the element types met so far.</summary>
    static readonly MethodInfo[] ArrayHelpers = [.. Type.GetType("System.SZArrayHelper")?.GetMethods(Declared)
        .Where(method => method is { IsGenericMethodDefinition: true, Name: "CopyTo" or "get_Count" or "GetEnumerator" or "get_Item" })
        ?? []];

    static readonly Type? ArrayEnumerator = Type.GetType("System.SZGenericArrayEnumerator`1");

    static readonly ConcurrentDictionary<Type, bool> SeenElements = new();

    static Precompiler()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (value >> 8 == 0xFE ? TwoByteCodes : OneByteCodes)[value & 0xFF] = code;
        }
    }

    /// <summary>Compiles the instances of generic methods over value types that a method calls: no library holds their code.</summary>
    static void PrepareCalledInstances(MethodBase caller, ConcurrentDictionary<MethodBase, bool> visited, int depth = 1)
    {
        foreach (var callee in CalledInstances(caller))
        {
            if (!visited.TryAdd(callee, true) || !Prepare(callee))
                continue;
            PrepareArrayMethods(callee, visited);
            if (callee is ConstructorInfo { IsStatic: false })
                PrepareObjectMethods(callee.DeclaringType!, visited, depth);
            else if (StateMachineOf(callee) is { } machine)
                PrepareObjectMethods(machine, visited, depth);
            if (depth < CallDepth)
                PrepareCalledInstances(callee, visited, depth + 1);
        }
    }

    /// <summary>A query's iterators, among others, are created in one place and then only called through their interfaces.</summary>
    static void PrepareObjectMethods(Type created, ConcurrentDictionary<MethodBase, bool> visited, int depth)
    {
        // The bases' constructors and the static ones run first of all, when the object is made.
        for (var type = created; type is { IsConstructedGenericType: true }; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (visited.TryAdd(method, true) && Prepare(method) && depth < CallDepth)
                    PrepareCalledInstances(method, visited, depth + 1);
            }
        }
    }

    static List<MethodBase> CalledInstances(MethodBase caller)
    {
        var found = new List<MethodBase>();
        var code = Body(caller);
        var typeArguments = caller.DeclaringType!.IsGenericType ? caller.DeclaringType.GetGenericArguments() : null;
        var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var operation = code[at] == 0xFE && at + 1 < code.Length ? TwoByteCodes[code[++at]] : OneByteCodes[code[at]];
            at++;
            if (operation.OperandType == OperandType.InlineMethod && at + 4 <= code.Length
                && Resolve(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee
                && !callee.ContainsGenericParameters && HasValueTypeArgument(callee))
            {
                found.Add(callee);
            }

            // A static field of an instance over a value type, such as an empty array's, is set up when it is first read.
            else if (operation.OperandType == OperandType.InlineField && at + 4 <= code.Length
                && ResolveField(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is
                    { IsStatic: true, DeclaringType: { IsConstructedGenericType: true, ContainsGenericParameters: false } owner }
                && owner.GetGenericArguments().Any(argument => argument.IsValueType) && owner.TypeInitializer is { } initializer)
            {
                found.Add(initializer);
            }
            at += OperandSize(operation.OperandType, code, at);
        }
        return found;
    }

    static byte[] Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray() ?? [];
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return [];
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments) =>
        Resolved(() => module.ResolveMethod(token, typeArguments, methodArguments));

    static FieldInfo? ResolveField(Module module, int token, Type[]? typeArguments, Type[]? methodArguments) =>
        Resolved(() => module.ResolveField(token, typeArguments, methodArguments));

    /// <summary>What a token names, or nothing where it names what cannot be loaded here.</summary>
    static T? Resolved<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMemberException
            or BadImageFormatException or FileNotFoundException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The object that an iterator or async method makes and hands over, whose steps run later through its interfaces: a
    /// query often leaves the work to an iterator of its own, whose steps are then a call further on than the query's.
    /// </summary>
    static Type? StateMachineOf(MethodBase method)
    {
        if (method.GetCustomAttribute<StateMachineAttribute>()?.StateMachineType is not { } machine)
            return null;
        if (!machine.IsGenericTypeDefinition)
            return null;
        try
        {
            return machine.MakeGenericType([.. GenericArguments(method)]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// An array of a value type that is passed on as a collection is served by methods that the runtime makes for that type,
    /// which no call names: a list's copy of it, a query's count of it.
    /// </summary>
    static void PrepareArrayMethods(MethodBase callee, ConcurrentDictionary<MethodBase, bool> visited)
    {
        foreach (var argument in GenericArguments(callee))
        {
            if (!argument.IsValueType || argument.ContainsGenericParameters || !SeenElements.TryAdd(argument, true))
                continue;
            foreach (var helper in ArrayHelpers)
            {
                MethodInfo instance;
                try
                {
                    instance = helper.MakeGenericMethod(argument);
                }
                catch (ArgumentException)
                {
                    continue;
                }
                if (visited.TryAdd(instance, true))
                    Prepare(instance);
            }
            if (ArrayEnumeratorOf(argument) is { } enumerator)
                PrepareObjectMethods(enumerator, visited, CallDepth);
        }
    }

    static Type? ArrayEnumeratorOf(Type element)
    {
        try
        {
            return ArrayEnumerator?.MakeGenericType(element);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static IEnumerable<Type> GenericArguments(MethodBase method) =>
        method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);

    static bool HasValueTypeArgument(MethodBase method) => GenericArguments(method).Any(argument => argument.IsValueType);

    static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
