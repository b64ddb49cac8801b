using System.Diagnostics.CodeAnalysis;

namespace Vellmark.Engine.Scenes;

/// <summary>Tells references that are empty or destroyed from those that can still be used.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static T? OrNull<T>(this T? component) where T : Component => component.IsAlive() ? component : null;
}
