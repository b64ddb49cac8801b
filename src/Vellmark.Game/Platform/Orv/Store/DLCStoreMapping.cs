namespace Orv;

/// <summary>A content pack as the store knows it. A pack that is not listed is an error.</summary>
public sealed record DLCStoreMapping(string Identifier, bool IsPreinstalled)
{
    static readonly IDLCStoreMapping cachedMapping =
        RuntimeUtil.GetGeneratedRuntimeType<IDLCStoreMapping>("Orv.ContentManagement.Runtime.DLCStoreMapping");

    public static string GetDlcIdentifier(int dlc) => cachedMapping.GetDlcIdentifier(dlc);

    public static bool IsDlcPreinstalled(int dlc) => cachedMapping.IsDlcPreinstalled(dlc);

    /// <summary>The packs this build was generated with.</summary>
    internal sealed class Table(IReadOnlyDictionary<int, DLCStoreMapping> packs) : IDLCStoreMapping
    {
        public string GetDlcIdentifier(int dlc) => packs[dlc].Identifier;

        public bool IsDlcPreinstalled(int dlc) => packs[dlc].IsPreinstalled;
    }
}
