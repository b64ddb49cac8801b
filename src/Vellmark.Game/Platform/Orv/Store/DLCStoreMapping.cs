namespace Orv;

/// <summary>A content pack as the store knows it. A pack that is not listed is an error.</summary>
public sealed record DLCStoreMapping(string Identifier, bool IsPreinstalled)
{
    static readonly IReadOnlyDictionary<int, DLCStoreMapping> Packs =
        RuntimeUtil.GetGeneratedRuntimeType<Dictionary<int, DLCStoreMapping>>("Orv.ContentManagement.Runtime.DLCStoreMapping");

    public static string GetDlcIdentifier(int dlc) => Packs[dlc].Identifier;

    public static bool IsDlcPreinstalled(int dlc) => Packs[dlc].IsPreinstalled;
}
