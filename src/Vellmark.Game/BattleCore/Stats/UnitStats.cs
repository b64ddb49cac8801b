/*
 * Keeps a cop's XP, tokens, characteristics and skills as plain settable values and works the
 * level out from XP instead of storing it. Data is left out of the XML, so a loaded object has
 * none until OnDeserialization supplies it.
 */
using System.Xml.Serialization;

namespace Vellmark.BattleCore;

/// <summary>A roster cop's progression, saved with the campaign.</summary>
public sealed class UnitStats
{
    public const int XPPerLevel = 1000;
    const int MaxCharacteristicsSum = 9;

    /// <summary>
    /// XmlSerializer needs a public constructor without parameters to create the object before it
    /// fills in the properties.
    /// </summary>
    public UnitStats() { }

    public UnitStats(EmployeeData data)
    {
        Data = data;
        // Level 3 becomes 2000 XP, the least that GetLevelForXP turns back into 3.
        XP = GetXPForLevel(data.Level);
        (Strength, Speed, Shooting) = (data.Strength, data.Speed, data.Shooting);
        // The spread builds a new list, so skills added here later do not end up in the employee's
        // Perks.
        Skills = [.. data.Perks];
    }

    public bool IsTired { get; set; }
    public int XP { get; set; }
    public int ViolentTokens { get; set; }
    public int StealthTokens { get; set; }
    public int Strength { get; set; }
    public int Speed { get; set; }
    public int Shooting { get; set; }
    public List<TacticsSkills> Skills { get; set; } = [];

    [XmlIgnore]
    public EmployeeData? Data { get; private set; }

    public int Level => GetLevelForXP(XP);
    public int CharacteristicsSum => Strength + Speed + Shooting;
    public bool CharacteristicsMaxedOut => CharacteristicsSum == MaxCharacteristicsSum;

    public int this[Characteristics characteristic]
    {
        get => characteristic switch
        {
            Characteristics.Strength => Strength,
            Characteristics.Speed => Speed,
            Characteristics.Shooting => Shooting,
            _ => throw Invalid(characteristic),
        };
        set => _ = characteristic switch
        {
            Characteristics.Strength => Strength = value,
            Characteristics.Speed => Speed = value,
            Characteristics.Shooting => Shooting = value,
            _ => throw Invalid(characteristic),
        };
    }

    /// <summary>
    /// Integer division drops the rest: 2999 XP gives 2 + 1 = level 3. The cap holds back the level
    /// only, not XP itself.
    /// </summary>
    public static int GetLevelForXP(int xp) => Math.Min(xp / XPPerLevel + 1, GameParametersDatabase.Instance.EmployeeMaxLevel);

    public static int GetXPForLevel(int level) => (level - 1) * XPPerLevel;

    public static int GetMaxXP() => GetXPForLevel(GameParametersDatabase.Instance.EmployeeMaxLevel);

    public void OnDeserialization(EmployeeData? data) => Data = data;

    public void ResetExerienceTokens() => ViolentTokens = StealthTokens = 0;

    static ArgumentException Invalid(Characteristics characteristic) => new($"Invalid characteristic: {characteristic}");
}
