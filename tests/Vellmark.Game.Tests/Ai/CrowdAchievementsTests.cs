namespace Vellmark.Tests.Ai;

/// <summary>The achievements that count what is done to criminals, earned on a field full of them.</summary>
public sealed class CrowdAchievementsTests
{
    const int FieldWidth = 24;
    const int FirstColumn = 4;

    [Fact]
    public void ThreeShocksOfACrowdEarnBothTheArrestsAndTheShocks()
    {
        using var fight = new BattleFixture(Field(columns: 11, rows: 10), TacticsItems.Revolver);
        var (_, hands) = fight.ByHand();
        fight.Battle.DovrinPoints = 3 * SpellBookActions.ShockAndAwe.GetCost(fight.Battle);

        Assert.True(hands.Buy(SpellBookActions.ShockAndAwe));
        Assert.True(fight.Enemies.Count(enemy => enemy.IsArrested) >= Achievements.ManyArrests.TotalSteps());
        Assert.Equal([Achievements.ManyArrests], Unlocked());

        // With nobody left to give up, the order still counts as given.
        Assert.True(hands.Buy(SpellBookActions.ShockAndAwe));
        Assert.DoesNotContain(Achievements.ShockAndAweUses, Unlocked());
        Assert.True(hands.Buy(SpellBookActions.ShockAndAwe));
        Assert.Equal([Achievements.ManyArrests, Achievements.ShockAndAweUses], Unlocked());
    }

    /// <summary>An aimed shot cannot miss, and each cop has one in him before the criminals move.</summary>
    [Fact]
    public void AimedShotsAtTheLegsOfALineOfCriminalsEarnTheLegShots()
    {
        var needed = (int)Achievements.LegShots.TotalSteps();
        using var fight = new BattleFixture(Field(columns: 1, rows: needed, kind: "Knifer", moat: true), cop =>
        {
            cop.Items.AddRange([TacticsItems.Revolver, TacticsItems.RevolverClip]);
            cop.Stats.Skills.Add(TacticsSkills.AimedShot);
        });

        foreach (var cop in fight.Cops)
        {
            Assert.DoesNotContain(Achievements.LegShots, Unlocked());
            var aim = AimAtALeg(fight, cop) ?? throw new InvalidOperationException($"The cop at {cop.GridX},{cop.GridY} has no shot.");
            fight.Await(done => aim.Execute(done, doCallout: true));
        }

        Assert.Equal(needed, fight.Enemies.Count(enemy => enemy.Injury == InjuryBodyParts.Leg));
        Assert.Equal([Achievements.LegShots], Unlocked());
    }

    static List<Achievements> Unlocked() => [.. Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement)];

    /// <summary>The aimed shot at the leg of the nearest criminal who is still unhurt, if the cop can take it now.</summary>
    static TacticsAction? AimAtALeg(BattleFixture fight, Cop cop)
    {
        fight.Phases.PlayerPhase.SelectUnit(cop);
        return fight.Enemies.Where(enemy => enemy is { IsDead: false, Injury: InjuryBodyParts.None })
            .OrderBy(enemy => CellData.DistanceInCells(enemy.GridX, enemy.GridY, cop.GridX, cop.GridY))
            .Select(enemy => cop.GetActions(enemy).FirstOrDefault(action => action.ActionType == TacticsActions.AimedShot))
            .Where(aimed => aimed is { IsAvailable: true, IsEnabled: true })
            .Select(aimed => aimed!.SubActions!.First(part => part.ActionType == TacticsActions.ShootLeg))
            .FirstOrDefault(leg => leg.Chance >= 1);
    }

    /// <summary>A line of cops before a block of criminals who all face away; a moat keeps those with knives off them.</summary>
    static string Field(int columns, int rows, string kind = "Thug", bool moat = false) =>
        $"size: {FieldWidth}x{rows + 2}\n"
        + "cops: " + string.Join(' ', Enumerable.Range(1, rows).Select(y => $"1,{y}e")) + "\n"
        + (moat ? $"ground: water 2,0:3,{rows + 1}\n" : "")
        + "criminals: "
        + string.Join("; ", from x in Enumerable.Range(FirstColumn, columns) from y in Enumerable.Range(1, rows) select $"{kind} {x},{y}e");
}
