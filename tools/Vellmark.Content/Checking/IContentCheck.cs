namespace Vellmark.Content;

/// <summary>Looks for faults in the content. Every class that implements this is run by the check command.</summary>
public interface IContentCheck
{
    /// <summary>
    /// Runs in a fresh world whose bundles were just built from <paramref name="content"/>. It may also throw its faults.
    /// </summary>
    IEnumerable<ContentFault> Check(ContentFolder content);
}
