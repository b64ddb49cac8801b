namespace Vellmark.Platform;

/// <summary>Marks the one <c>static IEnumerable&lt;Node&gt; Build(AssetFile level)</c> that composes a scene from a level file.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LevelSceneAttribute : Attribute;
