using System.Runtime.CompilerServices;

namespace Vellmark.Engine.Scenes;

/// <summary>A static variable with a value of its own in each <see cref="World"/>: the game's only kind of mutable static.</summary>
/// <param name="create">Makes the value on its first use in a world; without it the value starts as the default.</param>
public sealed class WorldLocal<T>(Func<T>? create = null)
{
    readonly int slot = Interlocked.Increment(ref WorldLocalSlots.Count);

    public ref T Value
    {
        get
        {
            var world = World.Current;
            var box = world.GetLocal(slot) ?? world.AddLocal(slot, new StrongBox<T>(create is null ? default! : create()));
            return ref Unsafe.As<StrongBox<T>>(box).Value!;
        }
    }
}

file static class WorldLocalSlots
{
    public static int Count;
}
