/*
 * Reports a missing or duplicate name as a StatementException that names the kind, where the
 * dictionary's own indexer would throw KeyNotFoundException or overwrite.
 */
namespace Vellmark.Levels;

/// <summary>The kit's entries of one kind.</summary>
public sealed class Catalogue<T>(string kind) : Dictionary<string, T>
{
    public T Get(string name) =>
        TryGetValue(name, out var entry) ? entry : throw new StatementException($"The kit has no {kind} '{name}'.");

    public void Define(string name, T entry)
    {
        if (!TryAdd(name, entry))
            throw new StatementException($"The kit already has a {kind} '{name}'.");
    }
}
