using System.Reflection;
using System.Runtime.CompilerServices;
using Vellmark.Persistence;

namespace Vellmark.Desktop;

/// <summary>Compiles the game on a spare core while the title shows, so that a first shot or save does not stall its frame.</summary>
public static class Precompiler
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => Task.Factory.StartNew(CompileAll, TaskCreationOptions.LongRunning);

    static void CompileAll()
    {
        Compile(typeof(World).Assembly);
        Compile(typeof(GameState).Assembly);

        // The serialisers are generated into assemblies of their own.
        GameSerializationUtils.WarmUp().Wait();
        foreach (var generated in AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.IsDynamic))
            Compile(generated);
    }

    static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                var hasCode = method is { IsAbstract: false, MethodImplementationFlags: not MethodImplAttributes.Runtime };
                if (hasCode && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
