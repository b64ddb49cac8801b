namespace Vellmark.Platform;

/// <summary>Declares a <c>static IEnumerable&lt;Node&gt; Build()</c> that composes a scene's top-level nodes.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}
