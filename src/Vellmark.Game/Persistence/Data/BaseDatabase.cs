using System.Diagnostics.CodeAnalysis;

namespace Vellmark.Persistence;

/// <summary>A table of records by id, read from the list of rows in content/data/&lt;class name&gt;.yaml.</summary>
public abstract class BaseDatabase<TSelf, TData> : ISheetDataLoader
    where TSelf : BaseDatabase<TSelf, TData>, new()
    where TData : BaseData, new()
{
    static readonly WorldLocal<TSelf> instance = new(() => DataAssetManager.LoadOrCreateDataAsset<TSelf>(AssetName));

    readonly List<TData> loadingList = [];
    Dictionary<string, TData>? dic;
    bool hadError;

    public static string AssetName => typeof(TSelf).Name;

    public static TSelf Instance => instance.Value;

    /// <summary>The records in row order.</summary>
    public TData[] Items { get; set => (field, dic) = (value, null); } = [];

    /// <summary>The record with an id; an unknown one is logged as an error.</summary>
    public TData? this[string id]
    {
        get
        {
            if (!TryGetValue(id, out var record))
                Log.Error($"No item with the ID: '{id}' of type '{typeof(TData).Name}' exists.");
            return record;
        }
    }

    public bool TryGetValue(string? id, [NotNullWhen(true)] out TData? record)
    {
        dic ??= Items.GroupBy(item => item.Id).ToDictionary(same => same.Key, same => same.Last());
        return dic.TryGetValue(id ?? "", out record);
    }

    public bool ContainsId(string? id) => TryGetValue(id, out _);

    /// <summary>Collects rows for the next flush.</summary>
    public void Load(IReadOnlyList<SheetRow> rows)
    {
        foreach (var row in rows)
        {
            var record = new TData();
            record.Load(row);
            if (record.Id.Length > 0)
                loadingList.Add(record);
        }
    }

    public void HadError() => hadError = true;

    /// <summary>
    /// An import that failed or brought no record leaves the content as it was, values and all. Otherwise a known record
    /// is updated in place, so that whoever holds it sees the change.
    /// </summary>
    public void FlushData()
    {
        if (!hadError && loadingList.Count > 0)
            Items = [.. loadingList.Select(Merge)];
        DiscardUnflushedData();

        TData Merge(TData record)
        {
            if (!TryGetValue(record.Id, out var known))
                return record;
            ReflectionUtils.ShallowCopy(record, known);
            return known;
        }
    }

    public void DiscardUnflushedData()
    {
        hadError = false;
        loadingList.Clear();
    }

    public void PostProcess() => DoPostProcess();

    public void SaveData() => DataAssetManager.SaveAsset(this);

    protected virtual void DoPostProcess() { }
}
