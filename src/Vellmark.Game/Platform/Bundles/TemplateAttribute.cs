namespace Vellmark.Platform;

/// <summary>
/// Declares a <c>static Node Build()</c> as a <see cref="Template"/> of a category, named after its class unless a name is given.
/// On a <c>static IEnumerable&lt;Template&gt; Build()</c> it declares a whole family, each under its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(AssetCategory category, string? name = null) : Attribute
{
    public AssetCategory Category => category;
    public string? Name => name;
}
