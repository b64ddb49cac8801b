namespace Vellmark.Engine.Animation;

/// <summary>
/// The name of a parameter, state or tag as a hash that is the same in every process. Names and saved hashes convert to it.
/// </summary>
public readonly struct AnimatorId(int hash, string? name = null) : IEquatable<AnimatorId>
{
    public int Hash { get; } = hash;

    public static implicit operator AnimatorId(string name) => new(HashOf(name), name);
    public static implicit operator AnimatorId(int hash) => new(hash);
    public static bool operator ==(AnimatorId a, AnimatorId b) => a.Hash == b.Hash;
    public static bool operator !=(AnimatorId a, AnimatorId b) => a.Hash != b.Hash;

    /// <summary>32-bit FNV-1a. Saved games hold these values, so the function must never change.</summary>
    public static int HashOf(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public bool Equals(AnimatorId other) => Hash == other.Hash;
    public override bool Equals(object? obj) => obj is AnimatorId other && Equals(other);
    public override int GetHashCode() => Hash;
    public override string ToString() => name ?? $"#{Hash}";
}
