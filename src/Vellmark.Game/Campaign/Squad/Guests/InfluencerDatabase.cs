namespace Vellmark.Campaign;

/// <summary>The sets of guest cops that can take the places of the usual ones.</summary>
public sealed class InfluencerDatabase : BaseDatabase<InfluencerDatabase, InfluencerData>
{
    static readonly WorldLocal<string?> influencerId = new();

    /// <summary>The unlocked set, if any.</summary>
    public static string? InfluencerId { get => influencerId.Value; set => influencerId.Value = value; }

    /// <summary>The cop that serves in another's place, and who from then on has that one's level, gear and perks.</summary>
    public static string GetReplacementId(string copId)
    {
        if (InfluencerId is null || !Instance.TryGetValue(InfluencerId, out var influencer)
            || !EmployeeDatabase.Instance.TryGetValue(copId, out var usual)
            || !EmployeeDatabase.Instance.TryGetValue(
                influencer.ReplacementIds.ElementAtOrDefault(usual.ReplacementIndex - 1), out var guest))
        {
            return copId;
        }
        (guest.Inventory, guest.Perks, guest.Level) = (usual.Inventory, usual.Perks, usual.Level);
        guest.Shooting = usual.Shooting;
        guest.Speed = usual.Speed;
        guest.Strength = usual.Strength;
        return guest.Id;
    }

    public InfluencerData? GetByPassword(string password) => Items.FirstOrDefault(influencer => influencer.Password == password);
}
