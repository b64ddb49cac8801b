namespace Vellmark.Content;

/// <summary>Looks for faults in the content. Every class that implements this is run by the check command.</summary>
public interface IContentCheck
{
    /// <summary>The file, under content/, that a fault the check logs is given to when nothing in it names another.</summary>
    string Subject { get; }

    /// <summary>
    /// Runs in a fresh world whose bundles were just built from <paramref name="content"/>. It may also throw its faults.
    /// </summary>
    IEnumerable<ContentFault> Check(ContentFolder content);

    /// <summary>What the check could not look at in this folder, and why, when it could not look at everything; else null.</summary>
    string? Unchecked(ContentFolder content) => null;

    /// <summary>The file and line that a line the check logged is about, when the check knows; null when it does not.</summary>
    ContentFault? Place(string logged) => null;
}
