using System.Reflection;

namespace Orv;

/// <summary>Where a build came from. The texts are empty unless the build was given them: see the game's project file.</summary>
public static class VersionControl
{
    public sealed record Info(string Revision, string Node, string Branch, string User, string Date, string BuildUser);

    static readonly Info Cached = RuntimeUtil.GetGeneratedRuntimeType<Info>("Orv.ContentManagement.VersionControlInfo");

    public static Info GetVersionControlInfo() => Cached;

    internal static Info Read(Assembly assembly)
    {
        var stamps = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(stamp => stamp.Key, stamp => stamp.Value);
        return new Info(Stamp("Revision"), Stamp("Revision"), Stamp("Branch"), Stamp("User"), Stamp("Date"), Stamp("BuildUser"));

        string Stamp(string key) => stamps.GetValueOrDefault(key) ?? "";
    }
}
