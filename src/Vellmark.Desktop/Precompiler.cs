using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security;
using Vellmark.Persistence;

namespace Vellmark.Desktop;

/// <summary>Compiles the game on spare cores while the title shows, so that a first shot, save or battle stalls no frame.</summary>
public static partial class Precompiler
{
    /// <summary>Two cores get through the game and the libraries' code for it in a few seconds, and leave the rest to the title.</summary>
    const int Workers = 2;

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => Task.Factory.StartNew(CompileAll, TaskCreationOptions.LongRunning);

    static void CompileAll()
    {
        // The serialisers are generated into assemblies of their own, meanwhile.
        var serialisers = GameSerializationUtils.WarmUp();
        RunOnce();
        Compile(typeof(World).Assembly);
        Compile(typeof(GameState).Assembly);
        serialisers.Wait();
        foreach (var generated in AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.IsDynamic))
            Compile(generated);

        // What the walk left behind has grown old meanwhile. Swept now, beside the game, it is not swept later by a collection
        // that a frame of play would wait for.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Compiles an assembly's code, and the libraries' instances over value types that it calls, before it runs.</summary>
    public static void Compile(Assembly assembly)
    {
        var visited = new ConcurrentDictionary<MethodBase, bool>();
        Parallel.ForEach(assembly.GetTypes(), new ParallelOptions { MaxDegreeOfParallelism = Workers }, type =>
        {
            if ((type.ContainsGenericParameters ? SharedInstance(type) : type) is not { } shared)
                return;
            foreach (var method in shared.GetMethods(Declared).Concat<MethodBase>(shared.GetConstructors(Declared)))
            {
                if (Prepare(method))
                    PrepareCalledInstances(method, visited);
            }

            // A base that names its own heir as its argument has no stand-in, but each heir fills it in.
            for (var generic = shared.BaseType; generic is { IsConstructedGenericType: true }; generic = generic.BaseType)
            {
                foreach (var method in generic.GetMethods(Declared).Concat<MethodBase>(generic.GetConstructors(Declared)))
                {
                    if (visited.TryAdd(method, true) && Prepare(method))
                        PrepareCalledInstances(method, visited);
                }
            }
        });
    }

    /// <summary>Runs what the libraries compile only when it first runs, because their shipped code leaves it out.</summary>
    static void RunOnce() => _ = Quaternion.CreateFromYawPitchRoll(0.1f, 0.2f, 0.3f);

    /// <summary>Compiles a method unless it has no body of its own or a parameter that must be a value type.</summary>
    static bool Prepare(MethodBase method)
    {
        // The type's arguments come before the method's own.
        Type[] parameters = [.. method.DeclaringType!.GetGenericArguments(), .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        if (method is { IsAbstract: true } or { MethodImplementationFlags: MethodImplAttributes.Runtime }
            || SharedArguments(parameters) is not { } arguments)
        {
            return false;
        }
        try
        {
            // Until its entry point has been asked for, an interface's method (every task's MoveNext among them) is passed over.
            if (!method.ContainsGenericParameters)
                method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or VerificationException)
        {
            // A constraint that the stand-in does not meet; the method is compiled when it is first called.
            return false;
        }
    }

    /// <summary>The instance whose code all reference types share, or null when a parameter must be a value type.</summary>
    static Type? SharedInstance(Type type)
    {
        if (type.IsInterface || SharedArguments(type.GetGenericArguments()) is not { } arguments)
            return null;
        try
        {
            return type.GetGenericTypeDefinition().MakeGenericType([.. arguments.Select(Type.GetTypeFromHandle)!]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static RuntimeTypeHandle[]? SharedArguments(Type[] parameters)
    {
        var arguments = new RuntimeTypeHandle[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!parameters[i].IsGenericParameter)
                arguments[i] = parameters[i].TypeHandle;
            else if ((parameters[i].GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
                return null;
            else
                arguments[i] = (parameters[i].GetGenericParameterConstraints().FirstOrDefault(IsPlainClass) ?? typeof(object)).TypeHandle;
        }
        return arguments;
    }

    static bool IsPlainClass(Type bound) => bound.IsClass && !bound.ContainsGenericParameters;
}
