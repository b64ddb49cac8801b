using System.Reflection;

namespace Orv;

/// <summary>Where a build came from. The texts are empty unless the build was given them: see the game's project file.</summary>
public static class VersionControl
{
    sealed record VersionControlInfo(string Revision, string Node, string Branch, string User, string Date, string BuildUser)
        : IVersionControlInfo;

    static readonly IVersionControlInfo cachedInfo =
        RuntimeUtil.GetGeneratedRuntimeType<IVersionControlInfo>("Orv.ContentManagement.VersionControlInfo");

    public static IVersionControlInfo GetVersionControlInfo() => cachedInfo;

    internal static IVersionControlInfo Read(Assembly assembly)
    {
        var stamps = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(stamp => stamp.Key, stamp => stamp.Value);
        return new VersionControlInfo(
            Stamp("Revision"), Stamp("Revision"), Stamp("Branch"), Stamp("User"), Stamp("Date"), Stamp("BuildUser"));

        string Stamp(string key) => stamps.GetValueOrDefault(key) ?? "";
    }
}
