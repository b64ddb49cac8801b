namespace Vellmark.Campaign;

/// <summary>What a cop is like on joining the squad.</summary>
public sealed class EmployeeData : BaseData
{
    public GenderTypes Gender;
    public AgeGroups Age;
    public SkinColors SkinColor;
    public int Level;
    public int Strength;
    public int Speed;
    public int Shooting;
    public List<TacticsItems> Inventory = [];
    public List<TacticsSkills> Perks = [];
    public EmployeePresets Preset;

    /// <summary>Which of an influencer's cops takes this one's place, from 1; 0 for none.</summary>
    public int ReplacementIndex;

    protected override void LoadFromJson(SheetRow row)
    {
        row.TryGetEnum("gender", out Gender);
        row.TryGetEnum("age", out Age);
        row.TryGetEnum("skin", out SkinColor);
        row.TryGetEnum("preset", out Preset);
        Level = row.Int("level");
        Strength = row.Int("strength");
        Speed = row.Int("speed");
        Shooting = row.Int("shooting");
        ReplacementIndex = row.Int("replacement");
        Inventory = row.Numbered<TacticsItems>("inventory", 1, 4);
        Perks = row.Numbered<TacticsSkills>("perk", 1, 3);
    }
}
