namespace Orv;

/// <summary>What the build fixes about the platform's services.</summary>
public sealed record RuntimeSettings(string ShortProjectName, IPlatform Platform)
{
    public static RuntimeSettings Current { get; } =
        RuntimeUtil.GetGeneratedRuntimeType<RuntimeSettings>("Orv.ContentManagement.Generated.Runtime.RuntimeSettings");
}
