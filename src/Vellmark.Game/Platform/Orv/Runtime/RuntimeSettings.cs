namespace Orv;

/// <summary>The settings this build was generated with.</summary>
public sealed record RuntimeSettings(string ShortProjectName, IPlatform Platform) : IRuntimeSettings
{
    public static IRuntimeSettings Current { get; } =
        RuntimeUtil.GetGeneratedRuntimeType<IRuntimeSettings>("Orv.ContentManagement.Generated.Runtime.RuntimeSettings");
}
