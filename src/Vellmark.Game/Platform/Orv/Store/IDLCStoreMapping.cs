namespace Orv;

/// <summary>The store's names for the content packs, by pack number.</summary>
public interface IDLCStoreMapping
{
    string GetDlcIdentifier(int dlc);
    bool IsDlcPreinstalled(int dlc);
}
