using System.Runtime.InteropServices;

namespace Vellmark.Platform;

/// <summary>Switches its node off on every platform but the listed ones.</summary>
public sealed class EnableForPlatform(params OSPlatform[] platforms) : Component
{
    protected override void OnCreate()
    {
        if (!platforms.Any(RuntimeInformation.IsOSPlatform))
            Node.Active = false;
    }
}
