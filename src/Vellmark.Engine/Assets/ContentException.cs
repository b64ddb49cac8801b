namespace Vellmark.Engine.Assets;

/// <summary>Content cannot be used; the message lists every fault found.</summary>
public sealed class ContentException(params IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults => faults;

    /// <summary>The file is no YAML that can be read, so that whatever else it seems to lack follows from that.</summary>
    public bool IsUnreadable { get; init; }
}
