/*
 * Holds the project's name and its platform, created once through RuntimeUtil's table and shared
 * by whoever reads Current.
 */
namespace Orv;

/// <summary>The settings this build was generated with.</summary>
public sealed record RuntimeSettings(string ShortProjectName, IPlatform Platform) : IRuntimeSettings
{
    static readonly IRuntimeSettings cachedSettings =
        RuntimeUtil.GetGeneratedRuntimeType<IRuntimeSettings>("Orv.ContentManagement.Generated.Runtime.RuntimeSettings");

    public static IRuntimeSettings Current => cachedSettings;
}
