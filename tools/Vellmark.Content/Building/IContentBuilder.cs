namespace Vellmark.Content;

/// <summary>Turns authored files into assets. Every class that implements this takes part in the build.</summary>
public interface IContentBuilder
{
    /// <summary>Lists the assets, cheaply: the work belongs in <see cref="BuiltAsset.Make"/>, which runs only when it must.</summary>
    IEnumerable<BuiltAsset> Plan(ContentFolder content);
}
