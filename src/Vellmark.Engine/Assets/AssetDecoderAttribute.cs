namespace Vellmark.Engine.Assets;

/// <summary>Marks a <c>static T Decode(AssetFile)</c> that makes files with these extensions loadable as <c>T</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetDecoderAttribute(params string[] extensions) : Attribute
{
    public IReadOnlyList<string> Extensions => extensions;

    /// <summary>The result is immutable, so it is decoded once and every world gets the same object.</summary>
    public bool Shared { get; init; }
}
