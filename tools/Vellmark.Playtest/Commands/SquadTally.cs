namespace Vellmark.Playtest;

/// <summary>What a battle cost the squad: the measure of a level's difficulty.</summary>
public sealed class SquadTally
{
    readonly Battle battle;
    readonly HashSet<Cop> hurt = [];
    readonly int roundsAtStart;
    readonly int medkitsAtStart;

    public SquadTally(Battle battle)
    {
        this.battle = battle;
        (roundsAtStart, medkitsAtStart) = (RoundsHeld(), MedkitsHeld());
    }

    public int Deaths => battle.Battleground.Cops.Count(cop => cop.IsDead);

    /// <summary>Cops who were seen wounded and lived, whether or not they were healed.</summary>
    public int Wounds => hurt.Count(cop => !cop.IsDead);

    /// <summary>Rounds spent less rounds picked up, over guns, clips and loose rounds.</summary>
    public int Rounds { get; private set; }

    /// <summary>Medkits used less medkits picked up.</summary>
    public int Medkits { get; private set; }

    /// <summary>Takes note of the squad's state; called at each turn of the player's and at the end.</summary>
    public void Look()
    {
        hurt.UnionWith(battle.Battleground.Cops.Where(cop => cop.Injury != InjuryBodyParts.None));
        (Rounds, Medkits) = (roundsAtStart - RoundsHeld(), medkitsAtStart - MedkitsHeld());
    }

    int RoundsHeld() => battle.Battleground.Cops.SelectMany(cop => cop.Items).Sum(RoundsIn);

    int MedkitsHeld() => battle.Battleground.Cops.SelectMany(cop => cop.Items)
        .Count(item => item.Item is TacticsItems.MedKitSmall or TacticsItems.MedKitBig);

    static int RoundsIn(TacticsItem item) => item.Item switch
    {
        _ when item.Item.IsFirearm() => item.Bullets,
        TacticsItems.RevolverClip => new TacticsItem(TacticsItems.Revolver).ClipSize,
        TacticsItems.GlockClip => new TacticsItem(TacticsItems.Glock).ClipSize,
        TacticsItems.RifleBullet or TacticsItems.ShotgunBullet => 1,
        _ => 0,
    };
}
