namespace Vellmark.Persistence;

/// <summary>A data asset that can be filled from the rows of sheets.</summary>
public interface ISheetDataLoader
{
    void Load(IReadOnlyList<SheetRow> rows);

    /// <summary>One of this asset's sheets failed in the current import.</summary>
    void HadError() { }

    /// <summary>Makes the rows loaded since the last flush the asset's content.</summary>
    void FlushData() { }

    void DiscardUnflushedData() { }

    /// <summary>Work that needs the whole new content.</summary>
    void PostProcess() { }

    void SaveData() { }
}
