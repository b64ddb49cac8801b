namespace Vellmark.Campaign;

/// <summary>A cop of the roster, between missions. Two with the same id are the same cop.</summary>
public sealed class Employee : Resource, IEquatable<Employee>, IComparable<Employee>
{
    const string InvincibleId = "COP0062";

    EmployeeData? data;
    string? dataId;

    /// <summary>An empty record for the save file's reader.</summary>
    public Employee() { }

    /// <remarks>An id that the cop data lacks is logged by the lookup, and leaves a level 1 cop with nothing.</remarks>
    public Employee(string templateId)
    {
        Id = InfluencerDatabase.GetReplacementId(templateId);
        Items = [.. Data?.Inventory.Select(kind => new TacticsItem(kind)) ?? []];
        Stats = Data is { } template ? new UnitStats(template) : new UnitStats();
    }

    public string Id { get; set; } = "";
    public UnitStats Stats { get; set; } = null!;
    public List<TacticsItem> Items { get; set; } = [];
    public bool IsDead { get; set; }
    public bool Injured { get; set; }
    public bool WantsToLeave { get; set; }

    /// <summary>The cop left the last mission through the safe zone.</summary>
    public bool IsInSafeZone { get; set; }

    public string FirstName => TextDatabase.Localize(Id + "_NAME");
    public string Surname => TextDatabase.Localize(Id + "_SURNAME");
    public string FullName => FirstName + (TextDatabase.Instance.IsEastAsianLanguage ? "." : " ") + Surname;

    public Sprite? Portrait => EmployeeDatabase.GetEmployeePortrait(Id, Stats.IsTired);
    public Sprite? PortraitBig => EmployeeDatabase.GetEmployeePortraitBig(Id, Stats.IsTired);
    public Sprite? PortraitShadow => EmployeeDatabase.GetEmployeePortraitShadow(Id, Stats.IsTired);
    public Sprite? PortraitOutline => EmployeeDatabase.GetEmployeePortraitOutline(Id, Stats.IsTired);

    public AgeGroups Age => Data?.Age ?? default;
    public GenderTypes Gender => Data?.Gender ?? default;
    public SkinColors SkinColor => Data?.SkinColor ?? default;
    public bool IsHealthy => !IsDead && !Injured;

    /// <summary>Never tired, never kidnapped, never hit.</summary>
    public bool IsInvincible => Id == InvincibleId;

    /// <summary>The template, looked up once for each id; missing when the cop data has no such cop.</summary>
    EmployeeData? Data
    {
        get
        {
            if (dataId != Id)
                (data, dataId) = (EmployeeDatabase.Instance[Id], Id);
            return data;
        }
    }

    public void OnDeserialization() => Stats.OnDeserialization(Data);

    public void Kill()
    {
        IsDead = true;
        MyAnalytics.CustomEvent("CopDied", new Dictionary<string, object> { ["id"] = Id, ["count"] = 1 });
    }

    /// <summary>Tires the cop for the next mission, unless nothing can.</summary>
    public void Tire() => Stats.IsTired |= !IsInvincible;

    public bool Equals(Employee? other) => Id == other?.Id;

    /// <summary>The least experienced first.</summary>
    public int CompareTo(Employee? other) =>
        other is null ? 1 : Stats.XP == other.Stats.XP ? string.CompareOrdinal(Id, other.Id) : Stats.XP.CompareTo(other.Stats.XP);

    public override string ToString() => Id;
}
