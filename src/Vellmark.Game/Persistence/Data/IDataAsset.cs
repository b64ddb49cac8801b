namespace Vellmark.Persistence;

/// <summary>A data asset that reads its file itself.</summary>
public interface IDataAsset
{
    void Read(AssetFile file);
}
